/*
 * Builds the simulator's screen and draws its result rows. Build lays the form and the table on
 * one canvas and hands the controls to an AiScenePresenter, which does the work from then on. Row
 * goes along as a template that the presenter calls once per result, so no results are kept here.
 * Header and Row share Columns and both measure x from the middle of the table, which keeps titles
 * above their values; the median has no entry there because MedianBar draws it.
 */
using Kestrune.Gameplay.AI.Logic;

namespace Kestrune.Gameplay.AI;

/// <summary>The scene "Ai": the simulator's settings on the left, and a table of the latest run on the right.</summary>
static class AiLayout
{
    const float FormWidth = 356;
    const float RowWidth = 540;
    /// <summary>
    /// The cell is centred here and runs from 156 to 260, between the last text column's end at 150
    /// and the row's edge at 270.
    /// </summary>
    const float BarX = 208;
    const float BarWidth = 104;

    /// <summary>The cards kept, or left on the table, at which a row's bar reaches its end.</summary>
    const float CardsOfAFullBar = 14;

    /// <summary>
    /// X is the middle of a cell and Width its full breadth, so a change must be checked against
    /// the neighbours: Level ends at -212 + 52 = -160 and Pile begins at -138 - 20 = -158.
    /// </summary>
    static readonly (string Title, float X, float Width, Func<LevelConfig, AiStatsController.TestResult, string> Value)[] Columns =
    [
        ("Level", -212, 104, (level, _) => level.Name),
        ("Pile", -138, 40, (_, result) => $"{result.Draw_Pile_Count}"),
        ("Seed", -88, 58, (_, result) => $"{result.Seed_Number}"),
        ("Routes", -30, 58, (_, result) => $"{result.Total_Routes}"),
        ("Cards left", 44, 88, (_, result) => Span(result.Min_Remaining, result.Max_Remaining)),
        ("More", 120, 60, (_, result) => Span(result.Min_MoreCards, result.Max_MoreCards)),
    ];

    [Scene((int)SceneName.Ai, nameof(SceneName.Ai))]
    static void Build(Node scene)
    {
        var canvas = scene.DevScene(SceneName.Ai, "Level-difficulty simulator");
        var form = canvas.Picture("ui/plate", at: (-298, -24), size: (400, 436)).Node;
        var table = canvas.Picture("ui/plate", at: (204, -24), size: (588, 436)).Node;
        Header(table.Child("Header", at: (0, 190)));
        Caption(form, "Dealer", at: (0, -22), FormWidth);
        Caption(form, "Play style", at: (0, -138), FormWidth);
        // The initializer is evaluated before Add is called, so the presenter joins the scene with
        // its controls in place. Style buttons are placed by enum value, 0 at x -120 and 1 at x 0;
        // a value of 2 would land on Start at x 120. Dealer buttons are placed by position and
        // their two lines hold five; index 5 would land at x 360, off the plate.
        scene.Add(new AiScenePresenter
        {
            executioner = scene.Add(AiExecutioner.Configured()),
            levels = Field(form, "Levels", "12, 2-01, samples/rope", at: (0, 158), FormWidth),
            seeds = Field(form, "Seeds", "1, 2, 3", at: (-80, 88), 196),
            piles = Field(form, "Pile sizes", "20, 24", at: (102, 88), 152),
            output = Field(form, "Report prefix", "simulations/", at: (0, 18), FormWidth),
            dealerButtons = SimulatorChoices.Dealers.Index()
                .ToDictionary(dealer => dealer.Item.Value, dealer => DealerButton(form, dealer.Item.Key, dealer.Index)),
            styleButtons = Enum.GetValues<AiPlayerController.PlayStyle>()
                .ToDictionary(style => style, style => form.DevButton($"{style}", at: (120 * ((int)style - 1), -172), width: 116, null)),
            startButton = form.DevButton("Start", at: (120, -172), width: 116, null, ButtonStyle.Primary),
            status = table.DevText("", at: (0, -180), size: (RowWidth, 44), Anchor.Left, fontSize: 14),
            emptyHint = EmptyHint(table),
            rows = table.ScrollColumn(at: (0, 10), size: (RowWidth + 8, 326), spacing: 2).Content,
            rowTemplate = Row,
        });
    }

    static InputField Field(Node form, string caption, string hint, Xy at, float width)
    {
        // The caption sits 30 above the input, so the field at y 88 has its caption at y 118.
        Caption(form, caption, at: (at.X, at.Y + 30), width);
        return form.InputField(caption, hint, at, width);
    }

    static void Caption(Node parent, string text, Xy at, float width) =>
        parent.DevText(text, at, size: (width - 8, 20), Anchor.Left, fontSize: 14).Color = Palette.Saffron;

    /// <summary>The three grades of difficulty share the lower line.</summary>
    static Button DealerButton(Node form, string name, int index) => index is 0 or 4
        ? form.DevButton(name, at: (index == 0 ? -90 : 90, -55), width: 176, null)
        : form.DevButton(name, at: (120 * (index - 2), -99), width: 116, null);

    static void Header(Node header)
    {
        // The appended title uses the same constants as the bar in Row, so both move together when
        // these change.
        var titles = Columns.Select(column => (column.Title, column.X, column.Width)).Append(("Median", BarX, BarWidth));
        foreach (var (title, x, width) in titles)
        {
            header.DevText(title, at: (x, 0), size: (width, 24), Anchor.Center, fontSize: 14).Color = Palette.Saffron;
        }
    }

    static Node EmptyHint(Node table)
    {
        // The presenter switches this one node on and off, so picture and text hang below it and
        // not directly on the table.
        var hint = table.Child("Empty");
        hint.Picture("ui/card-fan", at: (0, 60));
        hint.DevText(
            "The bot plays each level with each pile size and seed, along every tied choice.\n"
            + "Cards left below 0 are the tableau cards that remained when the pile ran out.",
            at: (0, -60),
            size: (RowWidth, 60),
            Anchor.Center,
            fontSize: 14);
        return hint;
    }

    static Node Row(LevelConfig level, AiStatsController.TestResult result)
    {
        var row = new Node("Result") { Size = new(RowWidth, 32) };
        row.Add(new Image { Color = Color.White.WithAlpha(0.07f) });
        foreach (var column in Columns)
        {
            // A cell is one line high, so a long level name must not wrap into the neighbouring
            // rows.
            row.DevText(column.Value(level, result), at: (column.X, 0), size: (column.Width, 24), Anchor.Center, fontSize: 14).Wrap = false;
        }

        MedianBar(row.Child("Median", at: (BarX, 0)), result.Median_Remaining);
        return row;
    }

    /// <summary>Green to the right for cards to spare, red to the left for cards short, with the number on the free side.</summary>
    static void MedianBar(Node bar, int cards)
    {
        // Zero counts as cards to spare: the fill has length 0 and the number stands on the left.
        var side = cards < 0 ? -1 : 1;
        // Half the cell is 52, so 7 cards give 7 / 14 * 52 = 26, and 20 cards short are capped at
        // 52. The float constant keeps the division from dropping the fraction.
        var length = Math.Min(Math.Abs(cards) / CardsOfAFullBar, 1) * BarWidth / 2;
        var color = side < 0 ? Color.Hex(0xF0606E) : Color.Hex(0x5FD38A);
        // A child is placed by its middle, so half the length is added to rest one end on the zero
        // mark: for 7 cards the fill is centred at 13 and runs from 0 to 26.
        bar.Child("Fill", at: (side * length / 2, 0), size: (length, 14)).Add(new Image { Color = color });
        bar.Child("Zero", size: (2, 22)).Add(new Image { Color = Palette.Ivory });
        bar.DevText($"{cards}", at: (side * -22, 0), size: (40, 24), Anchor.Center, fontSize: 14);
    }

    /// <summary>
    /// Span(3, 3) gives "3" and Span(-4, 2) gives "-4 to 2", where a dash would run into the minus
    /// sign.
    /// </summary>
    static string Span(int least, int most) => least == most ? $"{least}" : $"{least} to {most}";
}
