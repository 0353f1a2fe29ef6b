/*
 * Shows, hides and animates the guide's figure. The named setters pass one of the animation name
 * fields to SetCharacterAnimationTo, so a figure with other names needs only other field values.
 */
namespace Kestrune.Match;

/// <summary>The storyteller who guides the player.</summary>
public sealed class TutorialCharacterIcon : Component
{
    public required Figure character;
    public string likeAnimationName = "like";
    public string eyebrowAnimationName = "eyebrow";
    public string fingerAnimationName = "finger";
    public string thinkingAnimationName = "thinking";

    public void EnableCharacter() => character.Node.Active = true;

    public void DisableCharacter() => character.Node.Active = false;

    public void SetToLikeAnimation() => SetCharacterAnimationTo(likeAnimationName);

    public void SetToEyebrowAnimation() => SetCharacterAnimationTo(eyebrowAnimationName);

    public void SetToFingerAnimation() => SetCharacterAnimationTo(fingerAnimationName);

    public void SetToThinkingAnimation() => SetCharacterAnimationTo(thinkingAnimationName);

    /// <summary>
    /// The loop keeps the animation running after its first pass, so no caller has to start it
    /// again.
    /// </summary>
    public void SetCharacterAnimationTo(string name) => character.Play(0, name, loop: true);
}
