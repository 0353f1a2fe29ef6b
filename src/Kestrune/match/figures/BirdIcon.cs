namespace Kestrune.Match;

/// <summary>The bird on a card, which counts the flowers that it still needs and then carries the card away.</summary>
public sealed class BirdIcon : Component
{
    public const int IDLE_ANIMATION_INDEX = 1;
    public const int ACTION_ANIMATION_INDEX = 2;

    const float WingBeat = 0.33325f;

    /// <summary>Sits in a badge of its own, which is hidden with it.</summary>
    public required Label numberLabel;
    public required Node flowerDestination;
    public required Figure skeleton;
    public required string idleAnimation;

    /// <summary>For the first flower, the second and so on; the last serves for all further ones.</summary>
    public required string[] flowerAnimations;
    public required string exitTakeOffAnimation;
    public required string exitAnimation;

    BirdCard? card;

    public void Init(BirdCard? card)
    {
        this.card = card;
        skeleton.Play(IDLE_ANIMATION_INDEX, idleAnimation, loop: true);
        Refresh();
    }

    public void CollectFlower() => Refresh();

    public void UndoCollectFlower() => Refresh();

    public void FlyOut(Action completion)
    {
        skeleton.EmptyAll();
        skeleton.Play(IDLE_ANIMATION_INDEX, exitTakeOffAnimation);
        skeleton.Queue(IDLE_ANIMATION_INDEX, exitAnimation, loop: true);

        var view = Node.FindAbove<CardPresenter>()?.Node ?? Node;
        var height = view.Position.Y;
        float rise = 0, bob = 0;
        view.TweenValue(0, 0.3f, 0.1f, value => rise = value).Delay(0.5f);
        view.TweenValue(0, -0.1f, WingBeat, value => bob = value).Loops(Tween.Forever, LoopStyle.BackAndForth)
            .OnUpdate(() => view.Position = view.Position.WithY(height + rise + bob));
        view.MoveXTo(-15, 2).Ease(Ease.Linear).OnComplete(completion);
    }

    public void ObscureCard(bool isObscured) => skeleton.Alpha = CardPresenter.AlphaWhen(isObscured);

    /// <summary>A bird that lay under another card is turned up like any card, and must not hide the rank.</summary>
    public void MakeRoomForFace(bool isFaceUp)
    {
        Node.ScaleTo(isFaceUp ? 0.6f : 1, 0.3f);
        Node.MoveLocalYTo(isFaceUp ? -0.45f : 0, 0.3f);
    }

    void Refresh()
    {
        var (required, collected) = (card?.requiredFlowers ?? 0, card?.collectedFlowers ?? 0);
        numberLabel.Text = $"{required - collected}";
        numberLabel.Node.Parent?.Active = required != collected;
        if (collected > 0)
        {
            skeleton.Play(ACTION_ANIMATION_INDEX, flowerAnimations[Math.Min(collected, flowerAnimations.Length) - 1]);
        }
        else
        {
            skeleton.Empty(ACTION_ANIMATION_INDEX);
        }
    }
}
