/*
 * Turns one physics report into a call on each enabled component of the target object. A public
 * method parks the report's argument in a field, Send walks the components through World.Run, and
 * the field is cleared afterwards. The cached delegates read that field, so it must stay set until
 * Send returns.
 */
using Skyhop.Engine.Core;

namespace Skyhop.Engine.Physics;

/// <summary>
/// Delivers physics reports to every enabled component of an object, each call isolated so a failing
/// component is logged and the others still hear. The delegates are made once: a report allocates nothing.
/// </summary>
internal sealed class ComponentEvents
{
    private readonly World world;
    private readonly Action<Component> triggerEnter;
    private readonly Action<Component> triggerStay;
    private readonly Action<Component> triggerExit;
    private readonly Action<Component> contactBegin;
    private Collider? other;
    private Contact? contact;

    public ComponentEvents(World world)
    {
        this.world = world;
        // Captures this instance, not a collider: the field is still null here and is read only
        // when the delegate runs.
        triggerEnter = c => c.OnTriggerEnter(other!);
        triggerStay = c => c.OnTriggerStay(other!);
        triggerExit = c => c.OnTriggerExit(other!);
        contactBegin = c => c.OnContactBegin(contact!);
    }

    public void TriggerEnter(SceneObject target, Collider with) => SendTrigger(target, with, "OnTriggerEnter", triggerEnter);

    public void TriggerStay(SceneObject target, Collider with) => SendTrigger(target, with, "OnTriggerStay", triggerStay);

    public void TriggerExit(SceneObject target, Collider with) => SendTrigger(target, with, "OnTriggerExit", triggerExit);

    public void ContactBegin(SceneObject target, Contact begun)
    {
        contact = begun;
        Send(target, "OnContactBegin", contactBegin);
        contact = null;
    }

    private void SendTrigger(SceneObject target, Collider with, string step, Action<Component> call)
    {
        other = with;
        Send(target, step, call);
        other = null;
    }

    private void Send(SceneObject target, string step, Action<Component> call)
    {
        IReadOnlyList<Component> components = target.Components;
        // Indexing avoids the enumerator that foreach through the interface can allocate, and
        // Count is read again on each pass.
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            // Tested right before each call, so a component disabled by an earlier one's handler
            // is skipped.
            if (c.IsActiveAndEnabled)
            {
                world.Run(c, step, call);
            }
        }
    }
}
