using Skyhop.Engine.Core;

namespace Skyhop.Engine.Tests.Core;

public sealed class FloatCurveTests
{
    // A dash-style fall-back: flat at 0, rising through 0.5 with slope 2, flat again at 1.
    private static FloatCurve Rise() => new(
        new CurveKey(0f, 0f, 0f, 0f),
        new CurveKey(0.5f, 0.5f, 2f, 2f),
        new CurveKey(1f, 1f, 0f, 0f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void The_curve_passes_through_its_keys(float t, float expected) =>
        Assert.Equal(expected, Rise().Evaluate(t), 6);

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(-0.001f, 0f)]
    [InlineData(1.001f, 1f)]
    [InlineData(50f, 1f)]
    public void Outside_its_keys_the_curve_holds_the_end_values(float t, float expected) =>
        Assert.Equal(expected, Rise().Evaluate(t), 6);

    // Between keys: cubic Hermite with the keys' tangents scaled by the span.
    // Span 0..0.5, s = 0.5: h00 = h01 = 0.5, h10 = 0.125, h11 = -0.125 → 0.5·0.5 + (-0.125)·0.5·2 = 0.125.
    // Span 0.5..1, s = 0.5: 0.5·0.5 + 0.125·0.5·2 + 0.5·1 = 0.875.
    [Theory]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.75f, 0.875f)]
    public void Between_keys_it_follows_the_Hermite_cubic_of_their_tangents(float t, float expected) =>
        Assert.Equal(expected, Rise().Evaluate(t), 6);

    // A corner at 0.5: coming in flat, leaving at slope 4. Each side uses its own key's tangent towards the span.
    // Span 0..0.5 ends with the in-tangent 0: 0.5·0.5 + 0.125·0.5·0 + 0.5·1 - 0.125·0.5·0 = 0.75 at 0.25.
    // Span 0.5..1 starts with the out-tangent 4: 0.5·1 + 0.125·0.5·4 + 0.5·1 = 1.25 at 0.75.
    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.75f, 1.25f)]
    public void Each_span_uses_the_out_tangent_of_its_start_and_the_in_tangent_of_its_end(float t, float expected)
    {
        var corner = new FloatCurve(
            new CurveKey(0f, 0.5f, 4f, 0f),
            new CurveKey(0.5f, 1f, 0f, 4f),
            new CurveKey(1f, 1f, 0f, 4f));
        Assert.Equal(expected, corner.Evaluate(t), 5);
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.3f, 3.2f)]
    [InlineData(1f, 6f)]
    public void A_linear_curve_is_a_straight_line_between_its_ends(float t, float expected) =>
        Assert.Equal(expected, FloatCurve.Linear(0f, 2f, 1f, 6f).Evaluate(t), 5);

    [Fact]
    public void Keys_added_out_of_order_are_kept_in_time_order()
    {
        var curve = new FloatCurve(new CurveKey(1f, 10f));
        curve.AddKey(new CurveKey(0f, 0f));

        Assert.Equal(new[] { 0f, 1f }, curve.Keys.Select(k => k.Time));
        Assert.Equal(0f, curve.Evaluate(-1f));
    }

    [Fact]
    public void A_curve_without_keys_is_zero_and_a_constant_curve_is_its_value_everywhere()
    {
        Assert.Equal(0f, new FloatCurve().Evaluate(0.5f));
        Assert.Equal(3f, FloatCurve.Constant(3f).Evaluate(-10f));
        Assert.Equal(3f, FloatCurve.Constant(3f).Evaluate(10f));
    }
}
