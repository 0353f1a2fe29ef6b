namespace Kestrune.Match;

/// <summary>Remembers where a node is anchored, to put others in the same place.</summary>
public sealed class PositionSetter : Component
{
    public Node? baseRectTransform;
    public Vector3 targetPosition;
    public Vector2 anchorMin;
    public Vector2 anchorMax;

    public void SetRectTransformData(Node rect) =>
        (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (anchorMin, anchorMax, targetPosition.Flat());

    public void GetPositionFromTransform()
    {
        if (baseRectTransform is { } rect)
        {
            (anchorMin, anchorMax, targetPosition) = (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition.WithZ(0));
        }
    }
}
