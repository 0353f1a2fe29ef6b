namespace Kestrune.Progression;

/// <summary>Says how many portions the saga map has, and which file lays them out.</summary>
public sealed class MapSagaPresenterConfigurer : ScriptableConfiguration<MapSagaPresenter>
{
    public string path = "";
    public int number;

    public override void Configure(MapSagaPresenter entity) => entity.SetMapPortionPresenterPrefabsPathAndNumber(path, number);
}
