using Brightvale.Engine.Core;

namespace Brightvale.Framework;

/// <summary>
/// The base of every service reached through <see cref="FrameworkManager.GetFramework{T}"/>: a
/// component on its own child object of the framework root, alive as long as the framework.
/// From another Brightvale namespace the namespace Brightvale.Framework hides this type: put
/// <c>using Brightvale.Framework;</c> after the file's namespace line, or write it in full.
/// </summary>
public abstract class Framework : Behaviour
{
}
