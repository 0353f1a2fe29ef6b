namespace Kestrune.Ui;

/// <summary>Draws a line that sags in a V between two nodes, and stops one step short of the second.</summary>
public sealed class LineDrawer : Component
{
    const int PointCount = 50;
    const float SagPerPoint = 0.01f;

    public required Line lineRenderer;

    public LineDrawer SetColors(Color first, Color second)
    {
        lineRenderer.Shading = (first.WithAlpha(1), second.WithAlpha(1));
        return this;
    }

    public LineDrawer SetPositions(Node source, Node destination)
    {
        lineRenderer.Points.Clear();
        for (var i = 0; i < PointCount; i++)
        {
            var sag = SagPerPoint * Math.Min(i, PointCount - i);
            lineRenderer.Points.Add(Vector3.Lerp(source.Position, destination.Position, (float)i / PointCount) - (Vector3.UnitY * sag));
        }

        return this;
    }

    protected override void OnStart()
    {
        lineRenderer.Width = 0.1f;
        lineRenderer.Points.AddRange(new Vector3[Math.Max(PointCount - lineRenderer.Points.Count, 0)]);
    }
}
