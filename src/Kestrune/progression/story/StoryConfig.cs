namespace Kestrune.Data.Configuration;

/// <summary>A chunk's prologue or epilogue: timed lines, with or without a voice.</summary>
public sealed class StoryConfig
{
    public AudioClip? audio;
    public List<Dialogue> dialogues = [];

    /// <summary>One line of a story.</summary>
    public sealed class Dialogue
    {
        /// <summary>Seconds on screen.</summary>
        public float length;
        public float fontSize;
        public string text = "";
    }
}
