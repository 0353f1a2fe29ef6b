namespace Kestrune.Match;

/// <summary>Lifts a card, or a pile of cards, above the tutorial's overlay.</summary>
public sealed class CardElementHighlighter : ElementHighlighter
{
    protected override void Lift(Node element)
    {
        // The discard pile's group is its owner's too, on while the pile is fanned out: one that was folded meanwhile stays so.
        var group = Ensure<SortingGroup>(element);
        var wasEnabled = group.Enabled;
        restore += () => group.Enabled &= wasEnabled;
        group.Enabled = true;
        Raise(group);
        if (clickable && element.Get<CardPresenter>() is { } view)
        {
            Raise(view.front);

            // Or the face would hide what lies on it.
            var graphics = view.front.Node.Parent?.AllBelow<Graphic>(includeInactive: true) ?? [];
            graphics.SkipWhile(graphic => graphic != view.front).Skip(1).ForEach(Raise);
        }
    }
}
