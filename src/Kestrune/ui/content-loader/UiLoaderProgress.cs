namespace Kestrune.Ui;

/// <summary>Spinning circles with the progress of one download and the number of those that wait.</summary>
public sealed class UiLoaderProgress : Component
{
    static readonly float[] DegreesPerSecond = [100, -150];

    public Node[] loaderCircles = [];
    public required Image progressImage;
    public LocalText? numberLabel;

    public float Progress
    {
        get => progressImage.FillAmount;
        set => progressImage.FillAmount = value;
    }

    public int DownloadCount
    {
        set => numberLabel?.SetText(value > 0 ? $"[{value}]" : "");
    }

    protected override void OnCreate()
    {
        foreach (var (index, circle) in loaderCircles.Index())
        {
            circle.Add(new Turning { DegreesPerSecond = DegreesPerSecond[index % 2] });
        }
    }
}
