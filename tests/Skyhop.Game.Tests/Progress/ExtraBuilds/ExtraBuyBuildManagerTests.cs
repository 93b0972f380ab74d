/*
 * Checks ExtraBuyBuildManager, which copies the build at a list position into its curr_ outputs
 * and reports through two hooks. GetParametrs has three outcomes: a position in the list fills the
 * outputs and then fires OnGetParam, one at or past the end fires OnAllBuy, and a negative one
 * fires neither. In the last two cases the outputs keep their earlier values. Outputs and Expected
 * turn the manager and a build into tuples of the same order, so one comparison covers the
 * published values.
 */
using Skyhop.Game.Progress.ExtraBuilds;

namespace Skyhop.Game.Tests.Progress.ExtraBuilds;

public sealed class ExtraBuyBuildManagerTests
{
    /// <summary>
    /// The values follow from n, so a mix-up of builds shows: Build(2, ...) has location 12, price
    /// 200, ad id 9 and ads off.
    /// </summary>
    private static ExtraBuyBuild Build(int n, CurrencyType currency) => new()
    {
        openLocationId = 10 + n,
        price = 100 * n,
        currency = currency,
        localPositionTriggerBuyPrice = new Vec3(n, 0f, 1f),
        localPositionTriggerADS = new Vec3(-n, 2f, 0f),
        ads = n % 2 == 1,
        ID_ADS = 7 + n,
        analyticsPlacement = $"build_{n}",
    };

    private static readonly ExtraBuyBuild[] ThreeBuilds = [Build(1, CurrencyType.Coin), Build(2, CurrencyType.Crystal), Build(3, CurrencyType.Coin)];

    private static (int, int, string, Vec3, Vec3, bool, int, string) Outputs(ExtraBuyBuildManager m) =>
        (m.curr_openLocationId, m.curr_price, m.curr_currency, m.curr_localPositionTriggerBuyPrice,
         m.curr_localPositionTriggerADS, m.curr_ads, m.curr_ID_ADS, m.curr_analyticsPlacement);

    /// <summary>
    /// The order must match Outputs. The currency is turned into text because the manager publishes
    /// it as a string.
    /// </summary>
    private static (int, int, string, Vec3, Vec3, bool, int, string) Expected(ExtraBuyBuild b) =>
        (b.openLocationId, b.price, b.currency.ToString(), b.localPositionTriggerBuyPrice,
         b.localPositionTriggerADS, b.ads, b.ID_ADS, b.analyticsPlacement);

    [Theory]
    // builds in the list, position asked for, the build published (-1: outputs keep the previous build), OnGetParam, OnAllBuy
    [InlineData(3, 0, 0, 1, 0)]
    [InlineData(3, 1, 1, 1, 0)]
    [InlineData(3, 2, 2, 1, 0)]
    [InlineData(3, 3, -1, 0, 1)]
    [InlineData(3, 4, -1, 0, 1)]
    [InlineData(3, int.MaxValue, -1, 0, 1)]
    [InlineData(3, -1, -1, 0, 0)]
    [InlineData(3, int.MinValue, -1, 0, 0)]
    [InlineData(0, 0, -1, 0, 1)]
    [InlineData(0, -1, -1, 0, 0)]
    public void A_position_publishes_its_build_or_reports_that_everything_is_bought(int count, int position, int published, int getParam, int allBuy)
    {
        // outputs left over from an earlier build
        ExtraBuyBuild previous = Build(9, CurrencyType.Crystal);
        var manager = new ExtraBuyBuildManager { extraBuyBuilds = [previous] };
        // Publishes the earlier build before the listeners are attached, so the counters start at
        // 0 while the outputs already hold values that none of the three builds has.
        manager.GetParametrs(0);
        // With a count of 0 the list is empty, so position 0 is already past the end and reports
        // that everything is bought.
        manager.extraBuyBuilds = ThreeBuilds.Take(count).ToList();
        int getParamFired = 0;
        int allBuyFired = 0;
        manager.OnGetParam.AddListener(() => getParamFired++);
        manager.OnAllBuy.AddListener(() => allBuyFired++);

        manager.GetParametrs(position);

        Assert.Equal(Expected(published >= 0 ? ThreeBuilds[published] : previous), Outputs(manager));
        Assert.Equal((getParam, allBuy), (getParamFired, allBuyFired));
    }

    [Theory]
    [InlineData(CurrencyType.Coin, "Coin")]
    [InlineData(CurrencyType.Crystal, "Crystal")]
    public void The_currency_is_published_by_its_member_name(CurrencyType currency, string name)
    {
        var manager = new ExtraBuyBuildManager { extraBuyBuilds = [Build(1, currency)] };

        manager.GetParametrs(0);

        Assert.Equal(name, manager.curr_currency);
    }

    [Fact]
    public void The_outputs_are_filled_before_the_hook_fires()
    {
        var manager = new ExtraBuyBuildManager { extraBuyBuilds = ThreeBuilds.ToList() };
        (int, int, string, Vec3, Vec3, bool, int, string) seen = default;
        // Copies the outputs while the hook runs, so outputs filled after it would still show
        // their defaults here.
        manager.OnGetParam.AddListener(() => seen = Outputs(manager));

        manager.GetParametrs(1);

        Assert.Equal(Expected(ThreeBuilds[1]), seen);
    }

    [Fact]
    public void The_outputs_start_empty()
    {
        var manager = new ExtraBuyBuildManager();

        Assert.Equal((0, 0, "", Vec3.Zero, Vec3.Zero, false, 0, ""), Outputs(manager));
        // Pins the numbers behind the names, which reordering the enum members would change.
        Assert.Equal((0, 1), ((int)CurrencyType.Coin, (int)CurrencyType.Crystal));
    }
}
