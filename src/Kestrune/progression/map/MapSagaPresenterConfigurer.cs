namespace Kestrune.Progression;

/// <summary>Says how many portions the saga map has. The path only names their file; <see cref="MapPortionLayout"/> reads it.</summary>
public sealed class MapSagaPresenterConfigurer : ScriptableConfiguration<MapSagaPresenter>
{
    public string path = "";
    public required int number;

    public override void Configure(MapSagaPresenter entity) => entity.SetMapPortionPresenterPrefabsPathAndNumber(path, number);
}
