/*
 * Builds the daily chest's dialog and hands its parts to Popup_DailyReward, which decides what
 * each press does. The reward panel and the collect button start hidden; the first accepted press
 * swaps the prompt for the collect button, and the reward appears half a second later.
 */
namespace Kestrune.Economy;

static class DailyRewardLayout
{
    /// <summary>
    /// Until this delay has passed the popup is in BeforeOpen, and presses do nothing.
    /// </summary>
    const float EntranceSeconds = 0.3f;

    [Layout("Prefabs/States/Popup_DailyReward")]
    static Node Chest()
    {
        var dialog = Kit.Dialog(title: "dailyReward.title", size: (460, 400));
        var stage = dialog.Body.Child("Stage", (0, 58), (400, 210)).Add(new Mask()).Node;
        stage.Rays((0, -20), 210);
        var chest = dialog.Body.Child("Chest", (0, 48), (180, 160));
        var well = dialog.Body.Picture("ui/inset", (0, -66), (360, 76)).Node;
        var rewardPanel = well.Child("Reward").Add(new PopIn { From = 0.3f }).Node.Hidden();
        var goods = rewardPanel.Row(spacing: 16);
        // The popup's coin node is looked up below by this same string, so both must change
        // together.
        var coinText = goods.Amount("icons/coin", "", TextStyle.Reward);
        var entries = goods.Label("", TextStyle.Heading.Sized(20));
        entries.SizesNode = true;

        var prompt = dialog.Body.Child("Prompt");
        prompt.Text("dailyReward.prompt", TextStyle.Body, (0, -66), (330, 64));
        var open = prompt.Button("dailyReward.open", ButtonStyle.Primary, (0, -140), width: 200);
        var claim = dialog.Body.Button("common.collect", ButtonStyle.Primary, (0, -140), width: 200);
        var popup = dialog.Root.Add(new Popup_DailyReward
        {
            rewardPanel = rewardPanel,
            coinText = coinText,
            freeEntryText = entries,
            coin = rewardPanel.Find("icons/coin")!,
            claimButtonObject = claim.Node.Hidden(),
            openPrompt = prompt,
            chest = chest.Add(new Figure { Data = "chest" }),
            idleAnimationName = "idle",
            openAnimationName = "open",
        });
        // All three buttons share one handler, because the popup's chest state, not the button
        // pressed, tells opening from collecting.
        open.Bound = claim.Bound = chest.Add(new Button()).Bound = popup.OnButton;
        popup.After(EntranceSeconds, popup.SetChestReadyToOpen);
        return dialog.Root;
    }
}
