using Brightvale.Engine.Core;

namespace Brightvale.Modes.Oogui;

/// <summary>Names a contestant model's particle object, which the contest's pause switches off.</summary>
public class OoguiParticleControl : Behaviour
{
    public GameObject? Particles;

    public bool ShowParticles
    {
        get => Particles is not null && Particles && Particles.activeSelf;
        set
        {
            if (Particles is not null && Particles) Particles.SetActive(value);
        }
    }
}
