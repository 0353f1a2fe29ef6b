namespace Kestrune.Foundation;

/// <summary>Swaps a scene's pictures for those of an occasion as it starts, once a configuration has switched it on.</summary>
/// <typeparam name="TSelf">The decorator itself, whose configurers are the ones asked.</typeparam>
public abstract class PictureDecorator<TSelf> : Component
    where TSelf : PictureDecorator<TSelf>
{
    bool isActivated;

    public void SetActivation(bool activated) => isActivated = activated;

    /// <summary>Each picture with its replacement; one without a replacement keeps the scene's own.</summary>
    protected abstract IEnumerable<(Image picture, Sprite? replacement)> Replacements();

    protected override void OnCreate() => ServiceLocator.Find<ConfigurationManager>().Configure((TSelf)this);

    protected override void OnStart()
    {
        if (isActivated)
        {
            foreach (var (picture, replacement) in Replacements())
            {
                picture.Sprite = replacement ?? picture.Sprite;
            }
        }
    }
}
