/*
 * Polls shortcuts that work only when the launch options say Dev: Space, A and S log the undo
 * records, the deck and the discard pile, and F calls DoSafShecan while a match is being played.
 * ReadDeveloperKeys turns the records or cards into strings, and LogStack prints them under a
 * heading.
 */
namespace Kestrune.Match;

public sealed partial class GamePresenter
{
    static string Describe(UndoObject record) =>
        record is UndoDiscard discard ? $"{nameof(UndoDiscard)} : {discard.type}" : record.GetType().Name;

    static void LogStack(string heading, string? top, IEnumerable<string> lines)
    {
        Log.Info(heading + (top ?? "nothing"));
        foreach (var line in lines)
        {
            Log.Info(line);
        }
    }

    void ReadDeveloperKeys()
    {
        if (!LaunchOptions.Current.Dev)
        {
            return;
        }

        if (Input.WasPressed(Key.Space))
        {
            // ToList takes one snapshot for both heading and listing; with no records, the heading
            // ends in "nothing" and just the closing line follows.
            var records = undoController.Records.Select(Describe).ToList();
            LogStack("the peek is : ", records.FirstOrDefault(), [.. records, "no more objects in the stack"]);
        }

        if (Input.WasPressed(Key.A))
        {
            var deck = gameController.DeckCards().ConvertAll(card => card.GetType().Name);
            LogStack("deck peek is: ", deck.FirstOrDefault(), deck);
        }

        if (Input.WasPressed(Key.S))
        {
            var pile = gameController.DiscardedCards;
            var lines = pile.Select(card => $"{card.GetType().Name} , {card.rank}");
            LogStack("discard peek is: ", pile.FirstOrDefault()?.GetType().Name, lines);
        }

        if (Input.WasPressed(Key.F) && gameController.IsPlaying)
        {
            gameController.safshecanBoosterController.DoSafShecan();
        }
    }
}
