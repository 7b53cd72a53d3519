// Types placed in the game's namespaces so the layer check can be shown a climb it must catch.
namespace Brightvale.Framework.LayerFixture
{
    public static class LowInBody
    {
        // only the method body (inside a lambda) names the higher type
        public static Func<int> Climb() => () => Brightvale.Screens.LayerFixture.High.Value + 1;
    }

    public sealed class LowInField
    {
        public const int Size = 1;

        public Brightvale.Screens.LayerFixture.High? Held;
    }

    public static class LowDownward
    {
        public static int Count() => Brightvale.Framework.LayerFixture.LowInField.Size;
    }
}

namespace Brightvale.Screens.LayerFixture
{
    public sealed class High
    {
        public static int Value = 1;

        public static int Down() => Brightvale.Framework.LayerFixture.LowDownward.Count();
    }
}
