namespace Kestrune.Ui;

/// <summary>Plays a vertical scroll of the scroll view on its node; 0 is the bottom and 1 the top.</summary>
public sealed class ScrollViewAnimator : Component
{
    public float startNormPos;
    public float endNormPos;
    public float duration;
    public float startDelay;
    public Action? onCompleted;

    ScrollView scrollRect => Node.Require<ScrollView>();

    public void Play()
    {
        ScrollTo(startNormPos);
        this.TweenValue(startNormPos, endNormPos, duration, ScrollTo).Delay(startDelay).OnComplete(onCompleted);
    }

    void ScrollTo(float position) => scrollRect.NormalizedPosition = scrollRect.NormalizedPosition.WithY(position);
}
