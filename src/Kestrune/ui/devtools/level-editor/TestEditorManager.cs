namespace Kestrune.Ui;

/// <summary>The state of a level that is being tried out from the editor; while it is, the win popups lead to no next level.</summary>
public sealed class TestEditorManager : Service
{
    public List<int> seeds = [];
    public string sceneName = "";
    public bool isInEditMode;
}
