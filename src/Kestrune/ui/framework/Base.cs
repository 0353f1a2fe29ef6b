namespace Veltro;

/// <summary>The base of the UI framework's components: visibility, delayed calls and downloads.</summary>
public partial class Base : Component
{
    public virtual bool Visible
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    public void DestroyObject(float delay) => Node.Destroy(delay);

    public void DestroyScript(float delay) => After(delay, Remove);

    /// <summary>Calls back after some game time, unless the node is destroyed or hidden first.</summary>
    public void DelayCall(float seconds, Action callback) => After(seconds, callback).EndsWhenHidden = true;
}
