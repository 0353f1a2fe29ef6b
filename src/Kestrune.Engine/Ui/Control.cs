namespace Kestrune.Engine;

/// <summary>Something the player operates. It takes the pointer on its node's rectangle and is grey unless interactable.</summary>
public abstract class Control : Component, IDrawModifier
{
    public bool Interactable { get; set; } = true;

    public bool GreysWhenDisabled { get; set; } = true;

    /// <summary>Whether it reacts now, counting the canvas groups above it.</summary>
    public bool CanInteract => Interactable && IsRunning && CanvasGroup.AllowsInput(Node);

    /// <summary>The size at which it is drawn, which leaves the node's own scale to animations.</summary>
    private protected float DrawnScale { get; set; } = 1;

    void IDrawModifier.Modify(ref DrawState state, DrawList list)
    {
        state.IsGrey |= !Interactable && GreysWhenDisabled;
        if (DrawnScale != 1 && !list.IsForHits)
        {
            state.World = Matrix4x4.CreateScale(DrawnScale, Node.Rect.Center.WithZ(0)) * state.World;
        }
    }

    private protected override void OnAttach()
    {
        if (Node.Get<Graphic>() is Image image)
        {
            image.Hittable = true;
        }
        else
        {
            Node.Add(new HitArea());
        }
    }
}
