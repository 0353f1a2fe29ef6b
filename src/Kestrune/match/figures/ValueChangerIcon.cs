/*
 * Drives one skeleton that loops a red or a black clip, stands upside down (180 degrees) for a
 * downward change, and takes the same alpha as an obscured card.
 */
namespace Kestrune.Match;

/// <summary>The arrow that shows which way a value changer's rank moves.</summary>
public sealed class ValueChangerIcon : Component
{
    public required Figure skeleton;
    public required string redCardAnimation;
    public required string blackCardAnimation;

    public void SetAnimationToRed() => skeleton.Play(0, redCardAnimation, loop: true);

    public void SetAnimationToBlack() => skeleton.Play(0, blackCardAnimation, loop: true);

    public void SetDirection(bool isDownward) => skeleton.Node.Rotated(isDownward ? 180 : 0);

    public void ObscureCard(bool isObscured) => skeleton.Alpha = CardPresenter.AlphaWhen(isObscured);
}
