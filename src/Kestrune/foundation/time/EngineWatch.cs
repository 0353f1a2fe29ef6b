/*
 * Adds each frame's Time.Delta to duration while active. StartWatch counts from zero again,
 * ResumeWatch goes on from the time already counted, and StopWatch leaves that time readable.
 */
namespace Orvanel.Foundation.Engine;

/// <summary>A stopwatch of game time.</summary>
public sealed class EngineWatch : Component
{
    public float duration;
    public bool isActive;

    public void StartWatch() => (isActive, duration) = (true, 0);

    public void ResumeWatch() => isActive = true;

    public void StopWatch() => isActive = false;

    protected override void OnUpdate()
    {
        if (isActive)
        {
            duration += Time.Delta;
        }
    }
}
