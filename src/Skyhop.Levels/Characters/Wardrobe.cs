using Skyhop.Engine.Core;
using Skyhop.Engine.Rendering;
using Skyhop.Game.Player.Controller;
using Skyhop.Levels.Characters.Items;

namespace Skyhop.Levels.Characters;

/// <summary>
/// Dresses the models under a character's "Models" in an <see cref="Outfit"/>: the skin picks the model
/// and colours its clothes, the hair takes the head colour, and every other item is built from primitives
/// onto the head, the torso or the feet. Dressing again takes the previous items off first.
/// </summary>
public sealed class Wardrobe : Component
{
    private const string WornName = "Worn";

    /// <summary>The hair colour of a head that has no hair of its own to keep (a shop tile's bust).</summary>
    private static readonly Color PlainHair = new(0.35f, 0.22f, 0.12f);

    /// <summary>The holder whose children are the man's model (0) and the woman's (1).</summary>
    public SceneObject? Models;

    /// <summary>When set, the skin's model is chosen through the controller, which shows it itself.</summary>
    public PlayerController? Controller;

    private readonly List<SceneObject> worn = new();
    private readonly Dictionary<ShapeRenderer, Color> ownHair = new();

    /// <summary>The outfit last dressed in; null until the first time.</summary>
    public Outfit? Worn { get; private set; }

    public void Dress(Outfit outfit)
    {
        Worn = outfit;
        TakeOff();
        if (Models is null)
        {
            return;
        }
        SkinLook skin = SkinItems.All[Index(outfit, ShopCategory.Skins)];
        ShowModel(skin.Model);
        foreach (SceneObject model in Models.Children)
        {
            Dress(model, skin, outfit);
        }
    }

    private void Dress(SceneObject model, SkinLook skin, Outfit outfit)
    {
        SceneObject? torso = model.FindChild("Torso");
        SceneObject? head = torso?.FindChild("Head");
        if (torso is null || head?.FindChild("Face")?.GetComponent<ShapeRenderer>() is not { } face)
        {
            return;
        }
        Recolour(model, ["Body", "Skirt", "Left Arm Shape", "Right Arm Shape"], skin.Shirt);
        Recolour(model, ["Left Leg Shape", "Right Leg Shape"], skin.Trousers);
        Recolour(model, ["Left Leg End", "Right Leg End"], skin.Shoes);
        ItemLook hairStyle = HeadItems.All[Index(outfit, ShopCategory.Heads)];
        Color hair = WearHair(head, outfit.HeadColour, !hairStyle.HidesHair);
        var anchors = new ItemAnchors(Holder(model), Holder(torso), Holder(head), face.Size.X, hair);
        foreach (ShopCategory category in ShopItems.Categories.Where(c => c != ShopCategory.Skins))
        {
            ShopItems.Looks(category)[Index(outfit, category)].Build?.Invoke(anchors);
        }
    }

    /// <summary>Shows or hides the model's own hair in the head colour; gives the colour the hair is worn in.</summary>
    private Color WearHair(SceneObject head, Color headColour, bool show)
    {
        Color worn = headColour == Color.White ? PlainHair : headColour;
        foreach (SceneObject part in head.Children.Where(c => c.Name is "Hair" or "Ponytail"))
        {
            if (part.GetComponent<ShapeRenderer>() is not { } shape)
            {
                continue;
            }
            if (!ownHair.TryGetValue(shape, out Color own))
            {
                own = ownHair[shape] = shape.Color;
            }
            // White is no colour at all: the hair keeps its own.
            worn = headColour == Color.White ? own : headColour;
            shape.Color = worn;
            part.SetActive(show);
        }
        return worn;
    }

    private void ShowModel(int index)
    {
        if (Controller is not null)
        {
            Controller.IDModelChar = index;
            return;
        }
        for (int i = 0; i < Models!.Children.Count; i++)
        {
            Models.Children[i].SetActive(i == index);
        }
    }

    private SceneObject Holder(SceneObject anchor)
    {
        SceneObject holder = anchor.CreateChild(WornName);
        worn.Add(holder);
        return holder;
    }

    private void TakeOff()
    {
        foreach (SceneObject holder in worn)
        {
            holder.SetActive(false);
            holder.World?.Destroy(holder);
        }
        worn.Clear();
    }

    private static void Recolour(SceneObject model, string[] parts, Color colour)
    {
        foreach (SceneObject part in model.SelfAndDescendants().Where(o => parts.Contains(o.Name)))
        {
            if (part.GetComponent<ShapeRenderer>() is { } shape)
            {
                shape.Color = colour;
            }
        }
    }

    private static int Index(Outfit outfit, ShopCategory category) =>
        ShopItems.Exists(category, outfit[category]) ? outfit[category] : 0;
}
