namespace Kestrune.Match;

/// <summary>The tapping hand of the hints.</summary>
public static class HintPointer
{
    /// <summary>A hidden hand in world units, whose finger taps the node's position.</summary>
    public static Node Template()
    {
        var node = new Node("Pointer").Hidden();
        node.Add(new SortingGroup { SortingLayer = CardLayers.Ui, SortingOrder = -1 });
        node.WorldPicture("ui/ripple").Named("Ring");
        node.WorldPicture("ui/hand", (0.2f, 0)).Named("Hand");
        node.Add(new ClipPlayer { DefaultClip = "match/hint-pointer" });
        return node;
    }
}
