namespace Kestrune.Ui;

/// <summary>A bar that fills once by itself, or follows a progress that it is told.</summary>
public sealed class FillingBarIcon : Component
{
    public required Image fillingImage;

    Action? callback;

    public FillingBarIcon SetCallback(Action? action)
    {
        callback = action;
        return this;
    }

    public void StartFilling()
    {
        fillingImage.FillAmount = 0;
        this.Sequence()
            .AppendInterval(0.5f)
            .Append(fillingImage.FillTo(1, 2).Ease(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => callback?.Invoke());
    }

    public void FillTo(float fraction) => fillingImage.FillTo(fraction, 0.01f).Ease(Ease.Linear);

    protected override void OnEnable() => fillingImage.FillAmount = 0;
}
