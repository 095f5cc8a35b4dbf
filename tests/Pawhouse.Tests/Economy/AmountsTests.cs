/*
 * Checks the multiplier format on Amounts.Times directly, then on the texts of the home scene that
 * look like multipliers.
 */
using Pawhouse.Engine;
using System.Text.RegularExpressions;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.Economy;

public class AmountsTests
{
    [Theory]
    [InlineData(1, "×1")]
    [InlineData(100, "×100")]
    [InlineData(999, "×999")]
    [InlineData(3500, "×3,500")]
    [InlineData(1_000_000, "×1,000,000")]
    public void A_multiplier_is_one_sign_then_the_count_grouped_by_thousands(long n, string text) =>
        Assert.Equal(text, Amounts.Times(n));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_count_built_into_the_home_screens_uses_the_one_multiplier_format(int language)
    {
        var game = Arrive($"--set gameLanguage={language} --set isSignToDay=1");
        // Looser than the format demanded below: "x3500" or "X 5" is picked up too, and then fails
        // instead of being overlooked.
        var counts = game.World.ActiveScene!.Root.Descendants()
            .Select(n => n.GetComponent<Text>()?.Content ?? "")
            .Where(t => Regex.IsMatch(t, @"^\s*[xX×]\s*\d")).ToList();

        // Assert.All passes on an empty list, so two expected counts prove that the search found
        // something.
        Assert.Contains("×3,500", counts);
        Assert.Contains("×220", counts);
        Assert.All(counts, t => Assert.Matches(@"^×\d{1,3}(,\d{3})*$", t));
    }
}
