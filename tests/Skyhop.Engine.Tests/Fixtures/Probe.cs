using Skyhop.Engine.Core;

namespace Skyhop.Engine.Tests.Fixtures;

/// <summary>Writes "label:Step" to a journal for every engine step it receives, and can throw in one of them.</summary>
public sealed class Probe : Component
{
    public Journal Journal = new();

    public string Label = "probe";

    /// <summary>The step that throws, or null.</summary>
    public string? ThrowIn;

    /// <summary>Runs inside the frame tick, after the entry is written.</summary>
    public Action? OnFrame;

    /// <summary>Runs inside the fixed tick, after the entry is written.</summary>
    public Action? OnFixed;

    protected internal override void Awake() => Note("Awake");

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start() => Note("Start");

    protected internal override void FixedTick()
    {
        Note("FixedTick");
        OnFixed?.Invoke();
    }

    protected internal override void FrameTick()
    {
        Note("FrameTick");
        OnFrame?.Invoke();
    }

    protected internal override void LateFrameTick() => Note("LateFrameTick");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnApplicationQuit() => Note("OnApplicationQuit");

    private void Note(string step)
    {
        Journal.Add($"{Label}:{step}");
        if (ThrowIn == step)
        {
            throw new InvalidOperationException($"{Label} broke in {step}");
        }
    }
}
