namespace Kestrune.Progression;

/// <summary>The owner's thanks after a chunk's epilogue; however it is left, the chunk ends.</summary>
public sealed class Popup_ChunkFinish : UIState
{
    public required Image head;
    public required Label label;

    /// <summary>The owner's name goes in place of {0}.</summary>
    public required string labelText;

    Action? callback;

    public void Setup(ChunkManager.ChunkData chunkData, Action callback)
    {
        this.callback = callback;
        head.Sprite = chunkData.config.characterChallengeHead;
        label.Text = string.Format(labelText, chunkData.config.characterName);
    }

    public void OnClickOkButton()
    {
        base.Back();
        callback?.Invoke();
    }

    public override void Back() => OnClickOkButton();
}
