namespace Bonkfall.Platform.Audio.Synthesis;

/// <summary>A gentle first-order low-pass (and its high-pass complement) for smoothing and taming brightness.</summary>
public struct OnePole
{
    private float _a;
    private float _y;

    public OnePole(float cutoff, float rate) : this() => SetCutoff(cutoff, rate);

    public void SetCutoff(float cutoff, float rate) => _a = 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, rate * 0.49f) / rate);

    public float LowPass(float x)
    {
        _y += _a * (x - _y);
        return _y;
    }

    public float HighPass(float x) => x - LowPass(x);
}
