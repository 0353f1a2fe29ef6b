/*
 * Places a chunk's house and character on the map and shows them in the state that the chunk's
 * progress calls for. Setup must come first: it fetches the chunk data, sets both positions and
 * scales, and starts two loads whose callbacks assign the figures and start their animations.
 * RefreshUi only replays the animations, so it suits a change of isFinished after loading.
 * UnloadFigures lets go of both figures again.
 */
namespace Kestrune.Progression;

/// <summary>A chunk's house and its owner on a map, ruined or restored.</summary>
public sealed class ChunkIcon : Component
{
    /// <summary>
    /// The restored house's idle loops here, beside track 0, which carries its state and harvest
    /// animations.
    /// </summary>
    const int IdleTrack = 1;

    public required int chunkId;
    public required Node chunkRewardFlowSource;
    public required Figure houseFigure;
    public required Figure characterFigure;
    public required Func<Figure> fixingEffectFigurePrefab;
    public required string effectAnimationName;

    ChunkManager.ChunkData? chunkData;

    ChunkManager.ChunkData Chunk => chunkData ?? throw new InvalidOperationException($"{Node.Path} is not set up.");

    public void Setup(ChunkManager chunkManager)
    {
        chunkData = chunkManager.GetChunkDataById(chunkId);
        SetupHomeFigureAsync();
        SetupCharacterFigureAsync();
    }

    public void SetupHomeFigure()
    {
        houseFigure.Data = Chunk.LoadHouseFigure();
        SetHomeAnimation();
    }

    public void SetupCharacterFigure()
    {
        characterFigure.Data = Chunk.LoadCharacterFigure();
        SetCharacterAnimation();
    }

    public void RefreshUi()
    {
        SetHomeAnimation();
        SetCharacterAnimation();
    }

    public void SetHomeAnimation()
    {
        var config = Chunk.config;
        // This plays without looping, unlike the idle below, which an empty name in the
        // configuration leaves out.
        houseFigure.Play(0, Chunk.isFinished ? config.houseAfterState : config.houseBeforeState);
        if (Chunk.isFinished && config.houseAfterStateIdle != "")
        {
            houseFigure.Play(IdleTrack, config.houseAfterStateIdle, loop: true);
        }
    }

    public void SetCharacterAnimation()
    {
        var config = Chunk.config;
        if (Chunk.isFinished)
        {
            // An X from -1 to 1 means that no separate place is configured: with 0.5 the character
            // stays put, with -40 it moves.
            if (MathF.Abs(config.characterPositionInMapAfter.X) > 1)
            {
                characterFigure.Node.AnchoredPosition = config.characterPositionInMapAfter.Flat();
            }

            characterFigure.Node.LocalScale = config.characterScaleInMapAfter;
        }

        characterFigure.Play(0, Chunk.isFinished ? config.afterAnimation : config.beforeAnimation, loop: true);
    }

    public Node GetChunkRewardFlowSource() => chunkRewardFlowSource;

    public void PlayHarvestAnimation()
    {
        // The harvest animation is queued behind whatever track 0 is playing, and is skipped while
        // the house has no figure to play it.
        if (Node.IsRunning && houseFigure.Data != null)
        {
            houseFigure.Queue(0, Chunk.config.houseHarvestAnimation);
        }
    }

    /// <summary>Plays the builders' dust cloud over the house; <paramref name="callback"/> runs while the cloud hides it.</summary>
    public void ShowEffect(Action callback, float delay, Action onFinish)
    {
        var effect = houseFigure.Node.Spawn(fixingEffectFigurePrefab);
        effect.Play(0, effectAnimationName).OnComplete(() =>
        {
            onFinish();
            effect.Node.Destroy();
        });
        // This timer runs apart from the effect's completion, so the delay must be shorter than
        // the animation for the callback to precede onFinish.
        After(delay, callback);
    }

    public void UnloadFigures()
    {
        // The figures drop their data before the chunk unloads it. A chunk that was never set up
        // is tolerated here, as the field is read instead of the throwing property.
        houseFigure.Data = characterFigure.Data = null;
        chunkData?.UnloadHouseFigure();
        chunkData?.UnloadCharacterFigure();
    }

    void SetupHomeFigureAsync()
    {
        (houseFigure.Node.LocalPosition, houseFigure.Node.LocalScale) = (Chunk.config.housePositionInMap, Chunk.config.houseScaleInMap);
        Chunk.LoadHouseFigureAsync(SetupHomeFigure);
    }

    void SetupCharacterFigureAsync()
    {
        // These starting values must be set before the load, because its callback may replace them
        // with those of a finished chunk.
        characterFigure.Node.LocalPosition = Chunk.config.characterPositionInMap;
        characterFigure.Node.LocalScale = Chunk.config.characterScaleInMap;
        Chunk.LoadCharacterFigureAsync(SetupCharacterFigure);
    }
}
