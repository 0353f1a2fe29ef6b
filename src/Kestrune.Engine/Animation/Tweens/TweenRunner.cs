namespace Kestrune.Engine;

/// <summary>Steps a stage's tweens in the order in which they were made.</summary>
sealed class TweenRunner
{
    readonly List<Tween> tweens = [];

    public TweenRunner() => Stage.Current.Animating += Step;

    public int LiveCount => tweens.Count(IsLive);

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> OwnedBy(TweenOwner owner) => tweens.FindAll(tween => IsLive(tween) && tween.Owner == owner);

    static bool IsLive(Tween tween) => tween is { IsActive: true, IsInSequence: false };

    // Tweens that a callback makes begin with the next frame.
    void Step()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (IsLive(tween))
                {
                    tween.Advance(Time.Delta);
                }
            }
            catch (Exception error) when (Log.IsSurvivable(error))
            {
                tween.Kill();
                Log.Exception(error);
            }
        }

        tweens.RemoveAll(static tween => !IsLive(tween));
    }
}
