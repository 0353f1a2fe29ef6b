namespace Kestrune.Match;

/// <summary>Flies a card view onto the discard pile.</summary>
public sealed class CardAnimationController : Component, EventListener
{
    /// <summary>The scale that makes a big card as large as the others.</summary>
    public const float BigCardScaleDown = 0.7936f;

    const float ArcHeight = 2.5f;

    /// <summary>What one ordinary frame can add past the route's end; a long frame must not throw the card beside the pile.</summary>
    const float FurthestOvershoot = 1.04f;

    /// <summary>The share of a flight that is covered in a second.</summary>
    public float speedModifier = 2;

    readonly Vector3[] routePoints = new Vector3[4];
    Action? onCompleteAction;
    bool isFlightRequested;
    bool isMoved;
    float tParam;

    public bool IsFlying { get; private set; }

    CardPresenter presenter => field ??= Node.Require<CardPresenter>();

    /// <summary>Plans an arc from the view to the target, which starts in the next frame.</summary>
    public void DiscardFromTableau(Node discardPile, Action onComplete)
    {
        var (start, pile) = (Node.Position, discardPile.Position);
        routePoints[0] = start;
        routePoints[1] = start.WithY(start.Y + ArcHeight);
        routePoints[2] = routePoints[1].WithX(pile.X);
        routePoints[3] = pile.WithZ(start.Z);
        (onCompleteAction, isFlightRequested) = (onComplete, true);
    }

    public void DiscardConnectedCardFromTableau(Node discardPile, float length, Action onComplete)
    {
        Node.RotateTo(Vector3.Zero, length);
        presenter.TurnTo(Quaternion.Identity, length);
        Node.MoveTo(discardPile.Position + DiscardOrder.Current.Lift, length).OnComplete(presenter.Land).OnComplete(onComplete);
        ShrinkIfBig(speed: length);
    }

    public void DiscardFromDeck(float length, Action onComplete) =>
        Node.MoveLocalTo(Vector3.Zero, length).Ease(Ease.Linear).OnComplete(presenter.Land).OnComplete(onComplete);

    /// <summary>Makes a big card as large as the others, at so many scale units a second.</summary>
    public void ShrinkIfBig(float speed)
    {
        if (presenter.card is BigCard)
        {
            Node.ScaleTo(BigCardScaleDown, speed).SpeedBased().Ease(Ease.OutQuart);
        }
    }

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (evt is UndoUsed)
        {
            isMoved = false;
        }
    }

    protected override void OnStart() => this.ListenToEvents();

    protected override void OnDestroy() => this.StopListeningToEvents();

    protected override void OnUpdate()
    {
        if (isFlightRequested && !isMoved)
        {
            (isFlightRequested, isMoved, IsFlying) = (false, true, true);
        }

        // Thirty sixtieths of a second must count as half a second, whatever the rounding.
        if (IsFlying && tParam < 1 - 1e-5f)
        {
            tParam += Time.Delta * speedModifier;
            Node.Position = PointAt(Math.Min(tParam, FurthestOvershoot));
        }
        else if (IsFlying)
        {
            (tParam, IsFlying) = (0, false);
            presenter.Land();
            ShrinkIfBig(speed: 2);
            onCompleteAction?.Invoke();
        }
    }

    // The last frame overshoots the curve's end, so the height is kept from sinking below the route.
    Vector3 PointAt(float t)
    {
        var (u, p) = (1 - t, routePoints);
        var point = (u * u * u * p[0]) + (3 * t * u * u * p[1]) + (3 * t * t * u * p[2]) + (t * t * t * p[3]);
        return point.WithY(Math.Max(point.Y, Math.Min(p[0].Y, p[3].Y)));
    }
}
