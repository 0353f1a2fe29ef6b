/*
 * Builds tweens for a node by handing a getter, a setter and a target to a ValueTween or, for
 * curves, a PathTween. The start is read once, when the tween begins, and the setter runs with
 * every step shown. Creating a tween already registers it with the stage's runner, so the result
 * need not be kept or started, but Relative and SpeedBased only count if they are chained before
 * it begins.
 */
namespace Kestrune.Engine;

/// <summary>Moves, turns and scales nodes. Without "Local" or "Anchored" in the name, values are the world's.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        // Writes all three axes at each step, and the runner steps tweens in the order they were
        // made, so this overrides an axis tween made earlier. With SpeedBased, 10 units at a given
        // 5 take 2 seconds.
        public Tween MoveTo(Vector3 to, float seconds) => node.TweenValue(() => node.Position, p => node.Position = p, to, seconds);

        // The setter reads the position afresh and replaces X alone, so a MoveYTo can run beside
        // it on the same node.
        public Tween MoveXTo(float x, float seconds) =>
            node.TweenValue(() => node.Position.X, v => node.Position = node.Position.WithX(v), x, seconds);

        public Tween MoveYTo(float y, float seconds) =>
            node.TweenValue(() => node.Position.Y, v => node.Position = node.Position.WithY(v), y, seconds);

        public Tween MoveLocalTo(Vector3 to, float seconds) =>
            node.TweenValue(() => node.LocalPosition, p => node.LocalPosition = p, to, seconds);

        public Tween MoveLocalXTo(float x, float seconds) =>
            node.TweenValue(() => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition.WithX(v), x, seconds);

        public Tween MoveLocalYTo(float y, float seconds) =>
            node.TweenValue(() => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition.WithY(v), y, seconds);

        // TweenValue takes floats or a Vector3, so the 2D point travels with a Z of 0.
        public Tween MoveAnchoredTo(Vector2 to, float seconds) =>
            node.TweenValue(() => node.AnchoredPosition.WithZ(0), p => node.AnchoredPosition = p.Flat(), to.WithZ(0), seconds);

        public Tween MoveAnchoredXTo(float x, float seconds) =>
            node.TweenValue(() => node.AnchoredPosition.X, v => node.AnchoredPosition = node.AnchoredPosition.WithX(v), x, seconds);

        public Tween MoveAnchoredYTo(float y, float seconds) =>
            node.TweenValue(() => node.AnchoredPosition.Y, v => node.AnchoredPosition = node.AnchoredPosition.WithY(v), y, seconds);

        public Tween ResizeTo(Vector2 size, float seconds) =>
            node.TweenValue(() => node.Size.WithZ(0), v => node.Size = v.Flat(), size.WithZ(0), seconds);

        // Reads and writes LocalScale, so the target is a local scale although the name does not
        // say so.
        public Tween ScaleTo(Vector3 to, float seconds) => node.TweenValue(() => node.LocalScale, v => node.LocalScale = v, to, seconds);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

        public Tween ScaleXTo(float x, float seconds) =>
            node.TweenValue(() => node.LocalScale.X, v => node.LocalScale = node.LocalScale.WithX(v), x, seconds);

        /// <summary>Turns the shorter way round each axis.</summary>
        public Tween RotateTo(Vector3 degrees, float seconds) =>
            new ValueTween(node, () => new(node.Euler, 0), v => node.Euler = v.AsVector3(), new(degrees, 0), seconds) { IsRotation = true };

        /// <inheritdoc cref="RotateTo"/>
        public Tween RotateLocalTo(Vector3 degrees, float seconds) =>
            new ValueTween(node, () => new(node.LocalEuler, 0), v => node.LocalEuler = v.AsVector3(), new(degrees, 0), seconds)
            {
                IsRotation = true,
            };

        /// <summary>Turns by the full angles, also past 360 degrees.</summary>
        public Tween RotateBy(Vector3 degrees, float seconds) => node.RotateLocalTo(degrees, seconds).Relative();

        /// <summary>Hops to a point in arcs that rise <paramref name="height"/> above the straight way.</summary>
        public Tween JumpTo(Vector3 to, float height, int jumps, float seconds) =>
            Jump(node, () => node.Position, p => node.Position = p, to, height, jumps, seconds);

        /// <inheritdoc cref="JumpTo"/>
        public Tween JumpLocalTo(Vector3 to, float height, int jumps, float seconds) =>
            Jump(node, () => node.LocalPosition, p => node.LocalPosition = p, to, height, jumps, seconds);

        /// <summary>Follows a Catmull-Rom curve from where the node is through the waypoints, at even speed.</summary>
        public Tween MoveThrough(Vector3[] waypoints, float seconds) =>
            new PathTween(node, () => node.Position, p => node.Position = p, start => Route.CatmullRom(start, waypoints), seconds);

        /// <summary>Follows cubic Bezier segments at even speed, each given as its end, first control and second control.</summary>
        public Tween MoveAlongBezier(Vector3[] triples, float seconds) =>
            new PathTween(node, () => node.Position, p => node.Position = p, start => Route.Bezier(start, triples), seconds);

        /// <inheritdoc cref="MoveAlongBezier"/>
        public Tween MoveLocalAlongBezier(Vector3[] triples, float seconds) =>
            new PathTween(node, () => node.LocalPosition, p => node.LocalPosition = p, start => Route.Bezier(start, triples), seconds);
    }

    /// <summary>
    /// Tweens a plain progress from 0 to 1 and lets Hop work out the position from it. The linear
    /// ease replaces the default so that all hops take equal time.
    /// </summary>
    static Tween Jump(Node node, Func<Vector3> read, Action<Vector3> write, Vector3 to, float height, int jumps, float seconds)
    {
        // Filled by the OnStart callback, which runs once and before the first Hop, so it holds
        // the place where the node is after the delay.
        var start = Vector3.Zero;
        return node.TweenValue(0, 1, seconds, Hop).Ease(Ease.Linear).OnStart(() => start = read());

        void Hop(float progress)
        {
            // The share of the current hop: with 2 jumps, progress 0.25 gives 0.5, the top, where
            // 4 * 0.5 * 0.5 yields the full height. At progress 0.5 and 1 it is 0, so the node is
            // back on the straight way.
            var arc = progress * jumps % 1;
            write(Vector3.Lerp(start, to, progress) + new Vector3(0, 4 * height * arc * (1 - arc), 0));
        }
    }
}
