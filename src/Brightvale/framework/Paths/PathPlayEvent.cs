using Brightvale.Engine.UI;

namespace Brightvale.Framework.Paths;

/// <summary>Raised when a path play ends by itself.</summary>
public sealed class PathPlayEvent : UiEvent
{
}
