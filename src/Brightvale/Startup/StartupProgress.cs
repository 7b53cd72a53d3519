namespace Brightvale.Startup;

/// <summary>
/// How far the start-up has come, across both scenes: each step the entries reach moves the
/// loading bar on by its share, and the bar drawn eases toward it, so a restart from the first
/// scene begins again at zero.
/// </summary>
public static class StartupProgress
{
    public enum EStep
    {
        Start,
        Atlases,
        Sounds,
        Tables,
        MainScene,
        Options,
        Online,
        SignIn,
        Player,
        Market,
        Tutorial,
        Done,
    }

    /// <summary>Each step's share of the bar, by the time it usually takes (the tables and the market the most).</summary>
    private static readonly float[] Weights = [0f, 1f, 0.5f, 2f, 1f, 0.5f, 1f, 1f, 1f, 2f, 0.5f, 0.5f];

    /// <summary>The step reached last.</summary>
    public static EStep Step { get; private set; }

    /// <summary>The share of the start-up done at the step reached, 0 to 1.</summary>
    public static float Target => FractionAt(Step);

    /// <summary>The bar as drawn, trailing <see cref="Target"/>.</summary>
    public static float Shown { get; private set; }

    /// <summary>The share of the whole start-up done once a step is reached.</summary>
    public static float FractionAt(EStep inStep)
    {
        float total = 0f, done = 0f;
        for (var i = 0; i < Weights.Length; i++)
        {
            total += Weights[i];
            if (i <= (int)inStep) done += Weights[i];
        }
        return total > 0f ? done / total : 1f;
    }

    /// <summary>A step is reached; the start begins a new run, and the bar never runs backwards otherwise.</summary>
    public static void Reach(EStep inStep)
    {
        if (inStep == EStep.Start)
        {
            Step = EStep.Start;
            Shown = 0f;
            return;
        }
        if (inStep > Step) Step = inStep;
    }

    /// <summary>Moves the drawn bar toward the target: most of the way in about a fifth of a second.</summary>
    public static float Advance(float inSeconds)
    {
        var target = Target;
        if (Shown >= target) return Shown = target;
        var k = 1f - MathF.Exp(-10f * MathF.Max(0f, inSeconds));
        Shown = MathF.Min(target, Shown + MathF.Max((target - Shown) * k, 0.25f * inSeconds));
        return Shown;
    }

    /// <summary>The localisation key of the line under the bar once a step is done: what the start-up is at next.</summary>
    public static string LabelKey(EStep inStep) => inStep switch
    {
        EStep.Start or EStep.Atlases => "Label_Startup_Art",
        EStep.Sounds or EStep.Tables or EStep.MainScene => "Label_Startup_Tables",
        EStep.Options or EStep.Online => "Label_Startup_Online",
        EStep.SignIn => "Label_Startup_Player",
        _ => "Label_Startup_Market",
    };
}
