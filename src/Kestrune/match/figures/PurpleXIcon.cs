namespace Kestrune.Match;

/// <summary>The number and the recurring shine of a purple X card.</summary>
public sealed class PurpleXIcon : Component
{
    /// <summary>One label for each side of the card.</summary>
    public required Label[] purpleNumber;
    public required Figure skeleton;
    public required string purpleXCardAnimation;
    public float purpleXInterval = 3;

    public void Show(int number)
    {
        Node.Active = true;
        foreach (var label in purpleNumber)
        {
            label.Text = $"{number}";
        }

        StopRoutines();
        Repeat(3, purpleXInterval, ShowPurpleAnimation);
    }

    public void ShowPurpleAnimation() => skeleton.Play(0, purpleXCardAnimation);

    public void ObscureCard(bool isObscured) => skeleton.Alpha = CardPresenter.AlphaWhen(isObscured);
}
