/*
 * Turns the six contact and trigger callbacks into Report entries in a single list, in order of
 * arrival. Both Add overloads stamp the entry with the engine's fixed step count, store it and
 * then call OnReport, so a handler already finds the entry in Reports.
 */
using Bonkfall.Platform.Core;
using Bonkfall.Platform.Physics;

namespace Bonkfall.Platform.Tests.PhysicsLayer;

/// <summary>Records every contact and trigger report its object receives, with the fixed step it came in.</summary>
public sealed class Recorder : Component, ICollisionEnterHandler, ICollisionStayHandler, ICollisionExitHandler, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    public readonly record struct Report(string Kind, long Step, string Other, Vector3 RelativeVelocity, Vector3 Impulse, Vector3 Normal, int Points);

    public List<Report> Reports { get; } = new();

    /// <summary>Runs inside the report (after it is recorded).</summary>
    public Action<Recorder, Report>? OnReport { get; set; }

    /// <summary>
    /// Matches the whole kind, so "enter" does not count "trigger enter".
    /// </summary>
    public int Count(string kind) => Reports.FindAll(r => r.Kind == kind).Count;

    private void Add(string kind, Collision c)
    {
        // A collision can arrive without contact points; its normal is then recorded as zero and
        // GetContact is not called.
        var r = new Report(kind, Engine.Current.Clock.FixedStepCount, c.Collider.Name, c.RelativeVelocity, c.Impulse, c.ContactCount > 0 ? c.GetContact(0).Normal : Vector3.Zero, c.ContactCount);
        Reports.Add(r);
        OnReport?.Invoke(this, r);
    }

    private void Add(string kind, Collider other)
    {
        // A trigger report carries only the other collider, so the vectors and the point count
        // stay zero.
        var r = new Report(kind, Engine.Current.Clock.FixedStepCount, other.Name, Vector3.Zero, Vector3.Zero, Vector3.Zero, 0);
        Reports.Add(r);
        OnReport?.Invoke(this, r);
    }

    public void OnCollisionEnter(Collision collision) => Add("enter", collision);
    public void OnCollisionStay(Collision collision) => Add("stay", collision);
    public void OnCollisionExit(Collision collision) => Add("exit", collision);
    public void OnTriggerEnter(Collider other) => Add("trigger enter", other);
    public void OnTriggerStay(Collider other) => Add("trigger stay", other);
    public void OnTriggerExit(Collider other) => Add("trigger exit", other);
}
