/*
 * Runs the controller's jetpack: a jump press schedules ActivateJetpack, which raises
 * isUsingJetpack, and while that flag is up IntegrateVerticalVelocity calls ThrustJetpack each
 * fixed tick to push velocity.Y and burn fuel. On the ground UpdateDesiredMove calls
 * RefillJetpack, which fills the tank while the TotalFuel reserve drains. Both refresh
 * jetpackNormalFuel, the tank's fill from 0 to 1.
 */
using Skyhop.Engine.Core;
using Skyhop.Game.Common;

namespace Skyhop.Game.Player.Controller;

public sealed partial class PlayerController
{
    [InspectorGroup("JetPack")] public bool CanUsedJatpack;
    /// <summary>
    /// Added whole on each fixed tick, without dt: from velocity.Y 0 the defaults give 1.8, then 2,
    /// the jetpackForce cap.
    /// </summary>
    [InspectorGroup("JetPack")] public float jetpackPower = 1.8f;
    [InspectorGroup("JetPack")] public float jetpackForce = 2f;
    [InspectorGroup("JetPack")] public float jetpackMaxFuel = 100f;
    [InspectorGroup("JetPack")] public float jetpackCurrentFuel = 100f;
    [InspectorGroup("JetPack")] public float jetpackNormalFuel = 1f;
    [InspectorGroup("JetPack")] public float DelayActivate = 0.34f;
    [InspectorGroup("JetPack")] public float TotalFuel;
    [InspectorGroup("JetPack")] public float FuelConsumptionRate = 100f;
    [InspectorGroup("JetPack")] public float FuelGainRate = 100f;
    [InspectorGroup("JetPack")] public EventHook OnJetPack = new();

    /// <summary>Starts a flight when none is on and the tank has fuel.</summary>
    public void ActivateJetpack()
    {
        if (isUsingJetpack || jetpackCurrentFuel <= 0f)
        {
            return;
        }
        isUsingJetpack = true;
        OnJetPack.Invoke();
    }

    private void ScheduleJetpackStart(bool pressed)
    {
        if (pressed && isGrounded && CanUsedJatpack)
        {
            // The wait gives the jump time to leave the ground, because ThrustJetpack ends a
            // flight that is still grounded.
            Schedule(ActivateJetpack, DelayActivate);
        }
        else if (!isGrounded && pressed && CanUsedJatpack)
        {
            Schedule(ActivateJetpack, 0f);
        }
    }

    private void ThrustJetpack(float dt)
    {
        // Letting go of jump, landing or running dry ends the flight; thrust resumes only after
        // another ActivateJetpack.
        if (!World.Input.GetButton(InputNames.Jump) || isGrounded || jetpackCurrentFuel <= 0f)
        {
            isUsingJetpack = false;
            return;
        }
        // Above the cap (after a launch) the thrust brakes; below it, it climbs to the cap and holds it.
        velocity.Y = velocity.Y > jetpackForce
            ? velocity.Y - 0.75f * jetpackPower
            : Math.Min(velocity.Y + jetpackPower, jetpackForce);
        float before = jetpackCurrentFuel;
        jetpackCurrentFuel = Math.Clamp(jetpackCurrentFuel - FuelConsumptionRate * dt, 0f, before);
        UpdateNormalFuel();
    }

    private void RefillJetpack(float dt)
    {
        if (TotalFuel <= 0f || jetpackCurrentFuel >= jetpackMaxFuel)
        {
            return;
        }
        float reserve = TotalFuel;
        // Reserve and tank change at separate rates; at the defaults each moves by up to 2 units
        // in a 0.02 s tick.
        TotalFuel = Math.Clamp(TotalFuel - FuelConsumptionRate * dt, 0f, reserve);
        jetpackCurrentFuel = Math.Clamp(jetpackCurrentFuel + FuelGainRate * dt, 0f, jetpackMaxFuel);
        UpdateNormalFuel();
    }

    private void UpdateNormalFuel() => jetpackNormalFuel = Math.Clamp(jetpackCurrentFuel / jetpackMaxFuel, 0f, 1f);
}
