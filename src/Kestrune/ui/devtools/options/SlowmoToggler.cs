namespace Kestrune.Ui;

/// <summary>Slows the whole game to a quarter of its speed.</summary>
public sealed class SlowmoToggler : Component
{
    public void Slowmo(bool isOn) => Time.Scale = isOn ? 0.25f : 1;
}
