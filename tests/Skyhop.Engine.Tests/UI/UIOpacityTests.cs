/*
 * Checks how a UI element's opacity combines with the opacities above it in the scene tree. A
 * headless world holds a nested chain of elements, and the expected value is the product of the
 * clamped opacities from the top down to the element asked. A second check passes the parent's
 * opacity in directly and so needs no world.
 */
using Skyhop.Engine.Core;
using Skyhop.Engine.Testing;
using Skyhop.Engine.UI;

namespace Skyhop.Engine.Tests.UI;

public sealed class UIOpacityTests
{
    // screen → card → (a plain object with no rectangle) → label: opacities of the three elements → how opaque the label draws.
    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]       // a fading screen takes everything on it along
    [InlineData(1f, 0.5f, 1f, 0.5f)]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.125f)] // nested fades multiply
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(2f, 0.5f, 1f, 0.5f)]       // out of range reads as fully opaque and fully clear
    [InlineData(1f, -1f, 1f, 0f)]
    public void An_elements_opacity_multiplies_down_through_every_element_above_it(float screen, float card, float label, float drawn)
    {
        using World world = HeadlessWorld.Create();
        SceneObject root = world.Scenes.ActiveScene.CreateObject("Screen");
        UIRect screenRect = root.AddComponent(new UIRect { Opacity = screen });
        SceneObject cardObject = root.CreateChild("Card");
        UIRect cardRect = cardObject.AddComponent(new UIRect { Opacity = card });
        // The group carries no UIRect, so the label gets its product right only if the search
        // upward passes over it and goes on to the card.
        SceneObject group = cardObject.CreateChild("Group");
        UIRect labelRect = group.CreateChild("Label").AddComponent(new UIRect { Opacity = label });

        Assert.Equal(drawn, labelRect.EffectiveOpacity, 5);
        Assert.Equal(Math.Clamp(screen, 0f, 1f), screenRect.EffectiveOpacity, 5);
        // Each factor is clamped before multiplying: 2 and 0.5 give 1 × 0.5 = 0.5, where clamping
        // only the product would give 1.
        Assert.Equal(Math.Clamp(screen, 0f, 1f) * Math.Clamp(card, 0f, 1f), cardRect.EffectiveOpacity, 5);
    }

    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    [InlineData(0.5f, 3f, 0.5f)]
    [InlineData(0.8f, -2f, 0f)]
    public void A_parent_drawn_part_clear_passes_its_opacity_on(float parent, float own, float drawn)
    {
        Assert.Equal(drawn, new UIRect { Opacity = own }.OpacityUnder(parent), 5);
    }

    [Fact]
    public void A_new_element_is_fully_opaque()
    {
        using World world = HeadlessWorld.Create();
        UIRect rect = world.Scenes.ActiveScene.CreateObject("Panel").AddComponent(new UIRect());

        Assert.Equal(1f, rect.EffectiveOpacity);
    }
}
