/*
 * Maps a share of a curve's length to a point. The constructor samples each segment at even steps
 * of its parameter and sums the distances; At searches those sums, so that equal shares cover
 * equal distances.
 */
namespace Kestrune.Engine;

/// <summary>A chain of cubic Bezier segments, measured so that it can be travelled at even speed.</summary>
sealed class Route
{
    const int SamplesPerSegment = 24;

    // The start, then two controls and an end for each segment.
    readonly List<Vector3> points;
    readonly float[] distances;

    Route(List<Vector3> points)
    {
        this.points = points;
        distances = new float[(points.Count / 3 * SamplesPerSegment) + 1];
        for (var i = 1; i < distances.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
        }
    }

    public float Length => distances[^1];

    /// <summary>
    /// Puts each end behind its two controls, the order that AtSample reads. A length that is no
    /// multiple of three throws.
    /// </summary>
    public static Route Bezier(Vector3 start, Vector3[] triples) =>
        new([start, .. triples.Chunk(3).SelectMany(triple => new[] { triple[1], triple[2], triple[0] })]);

    public static Route CatmullRom(Vector3 start, Vector3[] waypoints)
    {
        Vector3[] stops = waypoints.Length > 0 && waypoints[0] == start ? waypoints : [start, .. waypoints];
        List<Vector3> points = [start];
        for (var i = 1; i < stops.Length; i++)
        {
            points.AddRange(stops[i - 1] + Handle(i - 1), stops[i] - Handle(i), stops[i]);
        }

        return new(points);

        // A sixth of the way between the stop's neighbours; an end stop stands in for its missing
        // one. For stops at 0, 6 and 12 the middle handle is 2.
        Vector3 Handle(int i) => (stops[Math.Min(i + 1, stops.Length - 1)] - stops[Math.Max(i - 1, 0)]) / 6;
    }

    /// <summary>The point at a share of the length.</summary>
    public Vector3 At(float share)
    {
        if (share >= 1 || Length == 0)
        {
            return points[^1];
        }

        var distance = Math.Max(share, 0) * Length;
        var found = Array.BinarySearch(distances, distance);
        // A miss gives the complement of the index of the first larger entry. As distances[0] is
        // 0, next is at least 1, and the result is a fractional sample between the two entries.
        var next = ~found;
        return AtSample(found >= 0 ? found : next - ((distances[next] - distance) / (distances[next] - distances[next - 1])));
    }

    Vector3 AtSample(float sample)
    {
        // The last sample, 48 for two segments, would open a third, so it is held in the second
        // with t = 1.
        var segment = Math.Min((int)(sample / SamplesPerSegment), (points.Count / 3) - 1);
        var t = (sample / SamplesPerSegment) - segment;
        var (u, i) = (1 - t, segment * 3);
        return (u * u * u * points[i]) + (3 * u * u * t * points[i + 1]) + (3 * u * t * t * points[i + 2]) + (t * t * t * points[i + 3]);
    }
}
