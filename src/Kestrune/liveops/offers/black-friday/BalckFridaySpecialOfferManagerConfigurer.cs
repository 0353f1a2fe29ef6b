/*
 * Passes its bundle to the manager's Init, which stores it and works out whether it has expired.
 */
namespace Kestrune.LiveOps;

/// <summary>The black-friday bundle.</summary>
public sealed class BalckFridaySpecialOfferManagerConfigurer : ScriptableConfiguration<BlackFridaySpecialOfferManager>
{
    public required BlcakFridaySpecialOfferConfig config;

    public override void Configure(BlackFridaySpecialOfferManager entity) => entity.Init(config);
}
