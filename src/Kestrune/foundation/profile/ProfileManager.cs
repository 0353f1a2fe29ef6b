namespace Kestrune.Foundation;

/// <summary>Who the player is; it is saved as it stands.</summary>
public sealed record Profile(int id = 0, int levelNumber = 0);

/// <summary>Holds the player's profile.</summary>
public sealed class ProfileManager : Service
{
    Profile profile = new();

    public void SetProfile(Profile value) => profile = value;

    public Profile GetProfile() => profile;
}

/// <summary>Saves the profile.</summary>
public sealed class ProfileManagerPresistentLoader(ProfileManager manager) : DocumentLoader<Profile>("Profile")
{
    protected override Profile Capture() => manager.GetProfile();

    protected override void Restore(Profile? saved) => manager.SetProfile(saved ?? new());
}
