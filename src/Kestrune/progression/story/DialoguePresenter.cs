/*
 * Plays a chunk's story as a chain of timed lines. Setup picks the prologue or epilogue that is
 * due and stores what must happen afterwards; ShowStory then sets the figure, quietens the music
 * and shows the first line. A timer or a tap leads to NextDialogue, and the last line or a skip
 * leads to FinishDialogues, which hides the layer, restores the sound, runs the stored callback
 * and saves.
 */
namespace Kestrune.Progression;

/// <summary>Tells the current chunk's prologue or epilogue over the whole screen, line by line.</summary>
public sealed class DialoguePresenter : Component
{
    const float MusicShareWithoutVoice = 0.3f;

    public required Figure characterFigure;
    public required Label dialogueLabel;
    public required Action onEnableDialogue;
    public required Action onDisableDialogue;
    public Action? onFinishOutroDialogue;

    Action? onManualSkip;
    Action? onFinish;
    int currentDialogueIndex;
    StoryConfig story = new();

    /// <summary>Gives the music back and silences the voice; set only while a story is told.</summary>
    Action? restoreSound;

    /// <summary>Whether the story has a voice.</summary>
    public bool hasDialogue => story.audio != null;

    static ChunkManager Chunks => ServiceLocator.Find<ChunkManager>();

    static SoundManager Sounds => ServiceLocator.Find<SoundManager>();

    public bool IsDialogueAvailable() => IsPrologueDialogueAvailable() || IsEpilogueDialogueAvailable();

    public bool IsPrologueDialogueAvailable() => Chunks.Current.IsPrologueAvailable;

    public bool IsEpilogueDialogueAvailable() => Chunks.Current.IsEpilogueAvailable;

    /// <summary>Tells the story that is due. The first callback follows a prologue, or comes at once when nothing is due.</summary>
    public void Setup(Action onFinishCallback, Action onFinishEpilogueDialogue)
    {
        // Drops the callbacks of an earlier story, so that a skip cannot report a story that is
        // over.
        ClearAll();
        var chunk = Chunks.Current;
        // The prologue wins if both stories are available.
        if (chunk.IsPrologueAvailable)
        {
            // The chunk opens when the prologue is finished or skipped. If the presenter is
            // destroyed midway, OnDestroy restores the sound but does not run this, so the chunk
            // is not opened here.
            onFinish = () =>
            {
                Chunks.ChunkOpen(chunk.id);
                onFinishCallback();
                this.Raise(new PrologueDialogueFinishGameEvent());
            };
            ShowStory(chunk, chunk.config.prologueStoryConfig, chunk.config.beforeInDialogueAnimation, "unlocked_house");
        }
        else if (chunk.IsEpilogueAvailable)
        {
            // The outro callback is read now, so it must be set before Setup; a null one adds
            // nothing.
            onFinish = onFinishEpilogueDialogue + onFinishOutroDialogue;
            ShowStory(chunk, chunk.config.epilogueStoryConfig, chunk.config.afterInDialogueAnimation, "finished_house");
        }
        else
        {
            onFinish = onFinishCallback;
            FinishDialogues();
        }
    }

    public void NextDialogue()
    {
        // Stops the timer of the line being left. After a tap it would otherwise still fire and
        // cut the next line short.
        StopRoutines();
        if (++currentDialogueIndex < story.dialogues.Count)
        {
            ShowCurrentDialogue();
        }
        else
        {
            FinishDialogues();
        }
    }

    public void SkipDialogues()
    {
        // Taken before finishing, because onFinish may call Setup again and replace onManualSkip.
        var reportSkip = onManualSkip;
        FinishDialogues();
        reportSkip?.Invoke();
    }

    // A chunk's popup can be closed in the middle of its story.
    protected override void OnDestroy() => RestoreSound();

    void ClearAll() => (onManualSkip, onFinish) = (null, null);

    void ShowStory(ChunkManager.ChunkData chunk, StoryConfig told, string pose, string pageName)
    {
        // Must be set before QuietenMusic and ShowFirstDialogue, which learn from it whether there
        // is a voice.
        story = told;
        onManualSkip = () => this.Raise(new StoryDialogueSkipEvent(chunk.id, pageName, 1));
        SetupCharacterAnimation(chunk, pose);
        QuietenMusic();
        ShowFirstDialogue();
        this.Raise(new StoryDialogueLoadEvent(chunk.id, pageName, 1));
    }

    void QuietenMusic()
    {
        var sounds = Sounds;
        if (hasDialogue)
        {
            // This is a toggle, so it needs exactly one matching call, which restoreSound makes
            // after stopping the voice.
            sounds.TogglePauseMapMusic();
            restoreSound = sounds.StopDialogue;
            restoreSound += sounds.TogglePauseMapMusic;
        }
        else
        {
            sounds.DuckMusic(MusicShareWithoutVoice);
            restoreSound = () => sounds.DuckMusic(1);
        }
    }

    /// <summary>
    /// Runs from both FinishDialogues and OnDestroy. Clearing the action makes the second call do
    /// nothing; otherwise the toggle would pause the music again.
    /// </summary>
    void RestoreSound()
    {
        restoreSound?.Invoke();
        restoreSound = null;
    }

    void SetupCharacterAnimation(ChunkManager.ChunkData chunk, string animation)
    {
        characterFigure.Node.AnchoredPosition = chunk.config.characterAnchoredPositionInDialogue.Flat();
        characterFigure.Node.LocalScale = chunk.config.characterScaleInDialogue;
        characterFigure.Data = chunk.LoadCharacterFigure();
        characterFigure.Play(0, animation, loop: true);
    }

    void ShowFirstDialogue()
    {
        currentDialogueIndex = 0;
        onEnableDialogue();
        if (hasDialogue)
        {
            Sounds.SetDialogueAudioClip(story.audio);
        }

        ShowCurrentDialogue();
    }

    /// <summary>
    /// Needs a valid index, so a story must have at least one line.
    /// </summary>
    void ShowCurrentDialogue()
    {
        var line = story.dialogues[currentDialogueIndex];
        ShowDialogue(line);
        if (hasDialogue)
        {
            // The voice is one clip, and a line starts where the lengths before it end: with
            // lengths 2, 3.5 and 4, the third starts at 5.5 seconds. Seeking for each line keeps
            // the voice in step after a tap.
            Sounds.PlayDialogueAtTime(story.dialogues.Take(currentDialogueIndex).Sum(told => told.length));
        }

        After(line.length, NextDialogue);
    }

    void ShowDialogue(StoryConfig.Dialogue line) =>
        (dialogueLabel.Style, dialogueLabel.Text) = (dialogueLabel.Style.Sized(line.fontSize), line.text);

    /// <summary>
    /// The sound is restored before onFinish, which may start another story, and the save comes
    /// last so that it includes what onFinish changed.
    /// </summary>
    void FinishDialogues()
    {
        StopRoutines();
        RestoreSound();
        onDisableDialogue();
        onFinish?.Invoke();
        ServiceLocator.Find<PersistentDataManager>().Save();
    }
}
