
/*
 * Feeds formula strings to MathUtils.EvaluateMath and compares the float results, covering
 * precedence, left-to-right order, brackets, signs, floor and ceil, and odd input.
 */
using Brix.Core.Framework;

namespace Brix.Framework.Tests.Formula;

public class MathUtilsTests
{
    /// <summary>
    /// Input the evaluator does not understand yields a number, not an error: "x+1" gives 1 and
    /// "2^3" gives 0. The 1/3*3 row expects 0.9999999, so precision lost between steps is part of
    /// the result.
    /// </summary>
    [Theory]
    [InlineData("2+3*4", 14f)]
    [InlineData("10-2*3", 4f)]
    [InlineData("1-2-3", -4f)]
    [InlineData("8/2/2", 2f)]
    [InlineData("2*(3+4)", 14f)]
    [InlineData("(1+2)*(3+4)", 21f)]
    [InlineData("3*-2", -6f)]
    [InlineData("-5+3", -2f)]
    [InlineData("2+floor(-3.5)", -2f)]
    [InlineData("ceil(7/2)+1", 5f)]
    [InlineData("floor(ceil(2.5))", 3f)]
    [InlineData("2 + 3", 5f)]
    [InlineData("FLOOR(2.7)", 2f)]
    [InlineData("", 0f)]
    [InlineData("42", 42f)]
    [InlineData("x+1", 1f)]
    [InlineData("2^3", 0f)]
    [InlineData("1/3*3", 0.9999999f)]
    [InlineData("100*1.5-25", 125f)]
    public void Examples(string formula, float expected)
    {
        Assert.Equal(expected, MathUtils.EvaluateMath(formula));
    }

    [Fact]
    public void Null_is_zero_and_division_by_zero_follows_float_rules()
    {
        Assert.Equal(0f, MathUtils.EvaluateMath(null));
        Assert.True(float.IsPositiveInfinity(MathUtils.EvaluateMath("1/0")));
    }

    /// <summary>
    /// Unbalanced brackets do throw, in contrast to unknown symbols; ThrowsAny also accepts types
    /// derived from the range exception.
    /// </summary>
    [Theory]
    [InlineData("1+2)")]
    [InlineData("floor(2")]
    public void Malformed_formulas_raise_range_errors(string formula)
    {
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => MathUtils.EvaluateMath(formula));
    }
}
