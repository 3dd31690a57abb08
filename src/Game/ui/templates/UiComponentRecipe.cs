using CorridorClash.Engine.Scene;

namespace CorridorClash.Game.Ui.Templates;

/// <summary>Adds one configured component to a freshly built node; every reference it holds was checked when the template was read.</summary>
internal delegate void UiComponentRecipe(SceneObject node);
