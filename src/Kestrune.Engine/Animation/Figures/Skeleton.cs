/*
 * Reads bones from JSON into arrays that share the bone's index, and turns a pose into a matrix
 * and opacity per bone. SlotOf gives the slots that animation curves write to; FigurePose fills
 * the pose from them and hands it to Place. Parents are handled before their children throughout,
 * whatever their order in the file.
 */
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>A figure's bones. A pose is one flat array with a slot for every channel of every bone.</summary>
sealed class Skeleton
{
    /// <summary>
    /// These are indexes into Channels and must keep its order. Bone.Of also relies on the channels
    /// before Scale resting at 0 and the others at 1.
    /// </summary>
    const int X = 0, Y = 1, Rotation = 2, Scale = 3, ScaleX = 4, ScaleY = 5, Alpha = 6;

    static readonly string[] Channels = ["x", "y", "rotation", "scale", "scaleX", "scaleY", "alpha"];

    readonly string[] names;
    readonly int[] parents;
    readonly int[] parentsFirst;
    readonly Vector2[] pivots;

    public Skeleton(JsonElement json)
    {
        Bone[] bones = [.. json.Items("bones").Select(Bone.Of)];
        Origin = json.OptionalPoint("origin") ?? Vector2.Zero;
        // Must be set before parents, since IndexOf searches it. If two bones share a name, the
        // first is found.
        names = Array.ConvertAll(bones, bone => bone.Name);
        Parts = Array.ConvertAll(bones, bone => bone.Part ?? bone.Name);
        // -1 marks a bone without a parent.
        parents = Array.ConvertAll(
            bones, bone => bone.Parent is { } parent ? AnimationJson.Read($"{bone.Where}: parent", () => IndexOf(parent)) : -1);
        // Sorting by depth puts every parent before its children, and DepthOf refuses bones that
        // hang in a ring.
        parentsFirst = [.. Enumerable.Range(0, bones.Length).OrderBy(DepthOf)];
        RestPose = [.. bones.SelectMany(bone => bone.Rest)];
        pivots = new Vector2[bones.Length];
        foreach (var i in parentsFirst)
        {
            // Without a pivot of its own a bone takes its parent's, which is already settled in
            // this order.
            pivots[i] = bones[i].Pivot ?? (parents[i] < 0 ? Origin : pivots[parents[i]]);
        }
    }

    /// <summary>The point of the sheet that lies on the node's position.</summary>
    public Vector2 Origin { get; }

    /// <summary>For each bone, the group of the sheet that it draws if there is one.</summary>
    public string[] Parts { get; }

    /// <summary>
    /// Shared by the figures that show the same data; FigurePose copies it and must not write to
    /// it.
    /// </summary>
    public float[] RestPose { get; }

    public static bool IsRotation(int slot) => slot % Channels.Length == Rotation;

    /// <summary>
    /// The alpha of bone 2 is slot 2 * 7 + 6 = 20. Channel names must match in case, unlike those
    /// of clips.
    /// </summary>
    public int SlotOf(string bone, string channel) => Array.IndexOf(Channels, channel) is >= 0 and var index
        ? (IndexOf(bone) * Channels.Length) + index
        : throw new FormatException($"there is no channel \"{channel}\"");

    /// <summary>Works out where a pose puts each bone on the sheet, and how opaque.</summary>
    public void Place(ReadOnlySpan<float> pose, Span<(Matrix3x2 Matrix, float Alpha)> placed)
    {
        foreach (var i in parentsFirst)
        {
            var bone = pose.Slice(i * Channels.Length, Channels.Length);
            // Scales first, then rotates, both about the pivot. The offset is added afterwards, so
            // the bone's own scale and rotation leave it alone, but the parent's matrix does not:
            // under a parent turned by 90 degrees, an offset of (10, 0) becomes (0, 10).
            var matrix = Matrix3x2.CreateScale(bone[Scale] * bone[ScaleX], bone[Scale] * bone[ScaleY], pivots[i])
                * Matrix3x2.CreateRotation(float.DegreesToRadians(bone[Rotation]), pivots[i]);
            matrix.Translation += new Vector2(bone[X], bone[Y]);
            var parent = parents[i] < 0 ? (Matrix: Matrix3x2.Identity, Alpha: 1) : placed[parents[i]];
            // Opacity multiplies down the chain: 0.5 under a parent of 0.5 gives 0.25.
            placed[i] = (matrix * parent.Matrix, Math.Clamp(bone[Alpha], 0, 1) * parent.Alpha);
        }
    }

    int IndexOf(string bone) =>
        Array.IndexOf(names, bone) is >= 0 and var index ? index : throw new FormatException($"there is no bone \"{bone}\"");

    int DepthOf(int bone)
    {
        var depth = 0;
        for (var above = parents[bone]; above >= 0; above = parents[above])
        {
            // A chain without a ring has fewer steps than there are bones, so a higher count
            // proves a ring and ends what would be an endless loop.
            if (++depth > parents.Length)
            {
                throw new FormatException($"the bone \"{names[bone]}\" hangs on itself");
            }
        }

        return depth;
    }

    /// <summary>One entry of "bones", as the file gives it.</summary>
    sealed record Bone(string Where, string Name, string? Part, string? Parent, Vector2? Pivot, float[] Rest)
    {
        static readonly string[] Members = ["name", "part", "parent", "pivot", .. Channels];

        public static Bone Of(JsonElement bone, int index)
        {
            // Kept in the record because parents are looked up only once all names are known, and
            // a complaint then still has to say which entry it means.
            var where = $"bones[{index}]";
            return AnimationJson.Read(where, () =>
            {
                bone.Only(Members);
                float[] rest = [.. Channels.Select((channel, i) => bone.OptionalNumber(channel) ?? (i < Scale ? 0 : 1))];
                return new Bone(
                    where, bone.Text("name"), bone.OptionalText("part"), bone.OptionalText("parent"), bone.OptionalPoint("pivot"), rest);
            });
        }
    }
}
