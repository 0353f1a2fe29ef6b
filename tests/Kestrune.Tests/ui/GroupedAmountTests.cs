using Kestrune.Tools;

namespace Kestrune.Tests;

/// <summary>Every screen that the gallery paints writes its amounts in groups of three digits, as "1,250".</summary>
public sealed class GroupedAmountTests
{
    public static TheoryData<string> Sets => [.. GalleryCommand.Sets("").Select(set => set.Name)];

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_screen_groups_the_digits_of_its_amounts(string set) =>
        GalleryCommand.Sets(set).Single(found => found.Name == set).Take(new Album(folder: null));
}
