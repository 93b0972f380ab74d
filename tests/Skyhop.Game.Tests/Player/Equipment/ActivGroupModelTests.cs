/*
 * Checks that ActivGroupModel leaves only the pieces at four given indices shown, and that FindMax
 * picks the largest of four numbers. The pieces are children of one object and start shown, so the
 * test sees what ActivateObjects hides.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Game.Player.Equipment;

namespace Skyhop.Game.Tests.Player.Equipment;

public sealed class ActivGroupModelTests
{
    // Entries in the list, four indices, which entries end up shown (all start shown).
    [Theory]
    [InlineData(4, 0, 1, 2, 3, new[] { 0, 1, 2, 3 })]
    [InlineData(4, 0, 1, 2, 4, new int[0])]
    [InlineData(4, 2, 2, 2, 2, new[] { 2 })]
    [InlineData(0, 0, 0, 0, 0, new int[0])]
    [InlineData(6, 5, 4, 1, 0, new[] { 0, 1, 4, 5 })]
    [InlineData(4, 0, 1, -1, 3, new int[0])]
    public void ActivateObjects_shows_exactly_the_four_pieces(int count, int lMan, int rMan, int lWoman, int rWoman, int[] shown)
    {
        using World world = HeadlessWorld.Create();
        SceneObject boots = world.Scenes.ActiveScene.CreateObject("Boots");
        SceneObject?[] pieces = Enumerable.Range(0, count).Select(i => (SceneObject?)boots.CreateChild($"Piece {i}")).ToArray();
        var group = boots.AddComponent(new ActivGroupModel { Models = pieces });
        // One index outside the list hides everything: 4 or -1 with four pieces leaves none shown.
        // A repeated index is allowed and shows its piece once.
        group.ActivateObjects(lMan, rMan, lWoman, rWoman);
        int[] active = Enumerable.Range(0, count).Where(i => pieces[i]!.ActiveSelf).ToArray();
        Assert.Equal(shown, active);
    }

    [Fact]
    public void FindMax_is_the_largest_of_the_four()
    {
        var group = new ActivGroupModel();
        Assert.Equal(9, group.FindMax(3, 9, -2, 7));
    }
}
