/*
 * Passes presses on its node to the shared button that its type selects, shows the pressed picture
 * meanwhile, and counts the time of the hold in the late update.
 */
namespace Kestrune.Ui;

/// <summary>Holds one of the <see cref="InputManager"/>'s buttons down while it is pressed.</summary>
public sealed class InputScreenButton : Component, IPressHandler
{
    public Type type;
    public Image? normalImage;
    public required Image pressImage;

    public enum Type { Jump, Fire, Accelerate, Boost, Break }

    InputManager.Button button => InputManager.ButtonOf(type);

    public void OnPointerDown(Pointer pointer)
    {
        pressImage.Node.Active = true;
        button.Press();
    }

    public void OnPointerUp(Pointer pointer)
    {
        pressImage.Node.Active = false;
        button.Release();
    }

    /// <summary>
    /// Hidden from the start, because after this only a press shows it and only a release hides it.
    /// </summary>
    protected override void OnCreate() => pressImage.Node.Active = false;

    protected override void OnLateUpdate() => button.EndFrame();
}
