namespace Kestrune.Progression;

/// <summary>The barrier across the road's end.</summary>
public sealed class DodododIcon : Component
{
    public static void PromiseMoreLevels() => ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("map.moreLevelsSoon"));

    public void OnClick() => PromiseMoreLevels();
}

/// <summary>The signpost beside the road's end.</summary>
public sealed class DodododSignIcon : Component
{
    public void OnClickDodododSign() => DodododIcon.PromiseMoreLevels();
}
