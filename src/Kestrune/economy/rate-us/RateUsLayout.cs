/*
 * Builds the rating prompt: five empty stars, each with a hidden lit star on top, and the submit
 * and later buttons, all bound to one Popup_RateUs.
 */
namespace Kestrune.Economy;

static class RateUsLayout
{
    [Layout("Prefabs/States/Popup_RateUs")]
    static Node Prompt()
    {
        var dialog = Kit.Dialog(title: "rateUs.title", size: (500, 396));
        dialog.Body.Picture("ui/rate", (0, 98), (160, 120));
        dialog.Body.Text("rateUs.question", TextStyle.Body, (0, 20), (430, 36));
        var row = dialog.Body.Picture("ui/inset", (0, -46), (400, 84)).Node.Row(spacing: 10);
        var stars = Enumerable.Range(1, 5).Select(score => row.PictureButton($"Star {score}", "ui/star-empty", default)).ToList();
        var litStars = stars.ConvertAll(star => star.Node.Picture("ui/star").Node.Add(new PopIn()).Node.Hidden());
        // The blank "No star" node takes index 0, so an index equals a score: a score of 3
        // activates entries 0 to 3, which shows three lit stars.
        var popup = dialog.Root.Add(new Popup_RateUs
        {
            submitButton = dialog.Body.Button("rateUs.submit", ButtonStyle.Primary, (100, -134)),
            starsObject = [dialog.Body.Child("No star"), .. litStars],
        });
        foreach (var (index, star) in stars.Index())
        {
            // The index starts at 0, so the first star gives a score of 1.
            star.Bound = () => popup.StarButton(index + 1);
        }

        (popup.submitButton.Bound, popup.submitButton.Interactable) = (popup.OnClickSubmit, false);
        dialog.Body.Button("common.later", ButtonStyle.Secondary, (-100, -134), popup.OnClickCancelButton);
        return dialog.Root;
    }
}
