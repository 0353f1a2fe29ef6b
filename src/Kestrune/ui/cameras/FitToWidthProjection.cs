namespace Kestrune.Ui;

/// <summary>Makes a camera's field of view span the screen's width instead of its height.</summary>
public sealed class FitToWidthProjection : Component
{
    public Camera? currCamera;

    public void UpdateProjectionMatrix()
    {
        currCamera ??= Node.Get<Camera>();
        currCamera?.FieldOfViewSpansWidth = true;
        Enabled &= currCamera != null;
    }

    protected override void OnUpdate() => UpdateProjectionMatrix();
}
