namespace Presentation.Game.Boosters;

/// <summary>Shows one pre-level booster at work, then hands over to the next.</summary>
public abstract class BoosterPresenter : Component
{
    protected Action onStart = static () => { };
    protected Action onEnd = static () => { };

    public Action nextBoosterCallback { get; private set; } = static () => { };

    public virtual void Setup(Action onStartAction, Action onEndAction, Action nextBoosterCallback) =>
        (onStart, onEnd, this.nextBoosterCallback) = (onStartAction, onEndAction, nextBoosterCallback);
}
