using Skyhop.Engine.UI;
using Skyhop.Game.UI;

namespace Skyhop.Levels.Kit.Characters;

/// <summary>A built character preview: its rectangle, its model view, the viewer that scales and turns it, and the model shown.</summary>
public sealed record CharacterPreview(UIRect Area, UIModelView View, ModelViewer Viewer, CharacterModel Model);
