using System.Globalization;

namespace Kestrune.Ui;

/// <summary>Rolls a number label to a new value in random steps that shrink as it comes close.</summary>
public sealed class IntCounter : Component
{
    // No step is longer than its row's shortest distance, so a roll never passes its target.
    static readonly Range[] intRanges =
    [
        new(1, 10, 1, 1),
        new(11, 20, 1, 2),
        new(21, 100, 2, 5),
        new(101, 1000, 20, 30),
        new(1001, 10000, 700, 1000),
        new(10001, int.MaxValue, 4000, 6000),
    ];

    Label? targetText;
    int targetNumber;
    int current;

    public bool runCounter { get; private set; }

    /// <summary>Starts from the number on the label, which must be digits with optional thousands separators.</summary>
    public void StartCounter(int target, Label label)
    {
        current = int.Parse(label.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        (targetNumber, targetText, runCounter) = (target, label, true);
    }

    protected override void OnUpdate()
    {
        if (!runCounter)
        {
            return;
        }

        runCounter = current != targetNumber;
        if (runCounter)
        {
            current += Math.Sign(targetNumber - current) * StepFor(Math.Abs(targetNumber - current));
        }

        targetText?.Text = Money.Grouped(current);
    }

    static int StepFor(int distance)
    {
        var range = intRanges.First(range => range.minRange <= distance && distance <= range.maxRange);
        return EffectsRandom.Range(range.minSpeed, range.maxSpeed + 1);
    }

    readonly record struct Range(int minRange, int maxRange, int minSpeed, int maxSpeed);
}
