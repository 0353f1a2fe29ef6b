/*
 * Spawns nine sparks around a point, drives them outwards while they shrink, and removes them
 * together.
 */
namespace Kestrune.Match;

/// <summary>A short ring of sparks that marks where something has happened on the table.</summary>
static class Sparkles
{
    const int Count = 9;
    const float Seconds = 0.45f;

    public static void Burst(Node parent, Vector3 position, float reach = 1.5f)
    {
        var burst = parent.Child("Sparkles");
        burst.Position = position;
        burst.Add(new SortingGroup { SortingLayer = CardLayers.Ui, SortingOrder = -3 });
        for (var i = 0; i < Count; i++)
        {
            // The sparks stand 40 degrees apart (360 / 9), each shifted by a random share of that
            // step.
            var (sin, cos) = MathF.SinCos((i + EffectsRandom.Value) * MathF.Tau / Count);
            var outwards = new Vector2(cos, sin) * reach;
            // With a reach of 1.5, sparks start at 0.75 and end at 1.5.
            var spark = burst.WorldPicture("ui/sparkle", outwards * 0.5f).Node.Scaled(EffectsRandom.Range(0.7f, 1.2f));
            spark.MoveLocalTo(outwards.WithZ(0), Seconds).Ease(Ease.OutCubic);
            spark.ScaleTo(0, Seconds).Ease(Ease.InQuad);
        }

        burst.Destroy(Seconds);
    }
}
