using Brightvale.Engine.Core;

namespace Brightvale.Framework.Cameras;

/// <summary>The screen size seen first in the process, before the options lower the render resolution.</summary>
public sealed class DefaultScreenRes : Behaviour
{
    public const string ObjectName = "DefaultScreenRes";

    private static DefaultScreenRes? _instance;

    /// <summary>Width (X) and height (Y) in pixels when first recorded.</summary>
    public (int X, int Y) Res;

    public bool Initialized;

    public static DefaultScreenRes Instance
    {
        get
        {
            if (_instance) return _instance!;
            var go = new GameObject(ObjectName);
            _instance = go.AddComponent<DefaultScreenRes>();
            DontDestroyOnLoad(go);
            return _instance;
        }
    }

    /// <summary>Records the screen size once; later calls keep the first one.</summary>
    public void Initial()
    {
        if (Initialized) return;
        Res = (Screen.width, Screen.height);
        Initialized = true;
    }
}
