namespace _Test;

/// <summary>A sample of content that holds an object of a named class.</summary>
public sealed class ParentChild
{
    public string childType = "ChildA";
    public Parent? child;
}

public class Parent;

/// <summary>A sample of a component that holds lists.</summary>
public sealed class DemoBehaviour : Component
{
    public List<string> wishlist = [];
    public List<Vector2> points = [];
}

/// <summary>The description of an optional part of a build.</summary>
public sealed class Plugin
{
    public bool activated;
    public string folder = "";
    public string symbols = "";
    public string description = "";
    public List<string> files = [];
}
