namespace Kestrune.Engine;

/// <summary>Moves a position along a route that is laid from wherever it is when the tween begins.</summary>
sealed class PathTween(Node node, Func<Vector3> read, Action<Vector3> write, Func<Vector3, Route> layRoute, float seconds)
    : Tween(node, seconds, Engine.Ease.OutQuad)
{
    Route? route;

    private protected override void Begin()
    {
        route = layRoute(read());
        if (IsSpeedBased && Duration > 0)
        {
            Duration = route.Length / Duration;
        }
    }

    private protected override void Apply(float progress) => write(route!.At(progress));
}
