/*
 * Joins the recycling slider to the hub's coin counter and buttons. The slider reports each page
 * it loads to OnLoadPyramid, first during Setup and later while it recycles pages.
 */
namespace Kestrune.Progression;

/// <summary>A second pyramid screen, for developers, which recycles three pages instead of building one for each pyramid.</summary>
public sealed class ChallengesPresenter : Component
{
    public required ChallengePyramidSlider challengePyramidSlider;
    public required ChallengeHudPresenter challengeHudPresenter;

    public void OnLoadPyramid(int pyramidIndex, PyramidPresenter page)
    {
        // A locked pyramid, or an index without one, leaves the current pyramid as it was.
        if (ServiceLocator.Find<PyramidManager>().GetPyramidDataByIndex(pyramidIndex) is { isUnlocked: true } pyramid)
        {
            PyramidPresenter.MakeCurrent(pyramid);
        }
    }

    protected override void OnCreate() => UIManager.Instance.SetCamera(Camera.Main);

    protected override void OnStart()
    {
        challengePyramidSlider.Setup(OnLoadPyramid);
        challengeHudPresenter.UpdateCoinLabel();
    }

    protected override void OnLateUpdate()
    {
        // The back key leaves the same way as the home button, including the save.
        if (UIManager.Instance.TakeSceneBackKey())
        {
            challengeHudPresenter.GoToMap();
        }
    }
}
