namespace Kestrune.Progression;

/// <summary>Raises the map in a low window, so that the lowest nodes' stars pass above the corner buttons.</summary>
sealed class MapLift : Component
{
    /// <summary>The room that the road and the buttons need below the map's middle.</summary>
    const float RoomBelow = 280;

    protected override void OnCreate() => Lift();

    protected override void OnUpdate() => Lift();

    void Lift()
    {
        var lift = Math.Max(RoomBelow - (Screen.CanvasSize.Y / 2), 0);
        if (Node.AnchoredPosition.Y != lift)
        {
            Node.AnchoredPosition = Node.AnchoredPosition with { Y = lift };
        }
    }
}
