
/*
 * Turns a formula into a number by rewriting its text in stages. EvaluateMath normalises the text,
 * EvaluateFormula replaces floor and ceil calls by their values until none is left, ToPostfix and
 * Handle reorder the remainder so that operators follow their operands, and Evaluate reduces that
 * list to one number. ParseFunction calls back into EvaluateFormula for the argument, so nested
 * calls resolve by recursion. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brix.Core.Framework;
/// <summary>
/// Evaluates the short formulas of definition texts: numbers, + - * /, parentheses, floor and
/// ceil, in single precision. Intermediate values pass through their 7-digit text form, so
/// 1/3*3 gives 0.9999999. Unknown words read as 0.
/// </summary>
public static partial class MathUtils
{
    private static readonly string[] Operators = { "+", "-", "*", "/" };
    private static readonly string[] Functions = { "floor", "ceil" };
    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    public static float EvaluateMath(string? formula)
    {
        if (string.IsNullOrEmpty(formula))
        {
            return 0f;
        }

        return EvaluateFormula(WhiteSpace().Replace(formula, string.Empty).ToLowerInvariant());
    }

    /// <summary>
    /// Expects text already free of blanks and in lower case, as EvaluateMath prepares it: function
    /// names are matched ordinally, and a blank would become part of a token.
    /// </summary>
    public static float EvaluateFormula(string formula)
    {
        foreach (var function in Functions)
        {
            // Each pass swaps one call for the text of its value, so the loop ends once the name
            // is gone.
            while (formula.Contains(function, StringComparison.Ordinal))
            {
                formula = ParseFunction(formula, function);
            }
        }

        return Evaluate(ToPostfix(formula));
    }

    /// <summary>Replaces the first call of the function by its value.</summary>
    public static string ParseFunction(string formula, string function)
    {
        var p = formula.IndexOf(function, StringComparison.Ordinal);
        var s = p + function.Length;
        var end = 0;
        var depth = 0;
        for (var i = s; i < formula.Length; i++)
        {
            if (formula[i] == '(')
            {
                depth++;
            }
            else if (formula[i] == ')')
            {
                // Depth 1 marks the parenthesis that closes the call itself. In "floor((1+2)/2)"
                // the first ')' only lowers the depth from 2 to 1.
                if (depth == 1)
                {
                    end = i;
                    break;
                }

                depth--;
            }
        }

        // An unclosed call leaves end at 0, and the negative length is refused here.
        var inner = formula.Substring(s, end - s + 1);
        // The inner text keeps its outer parentheses: "floor(7/2)+1" passes "(7/2)", gets 3.5,
        // floors it to 3 and returns "3+1".
        var value = EvaluateFunction(function, EvaluateFormula(inner));
        return formula[..p] + Write(value) + formula[(end + 1)..];
    }

    public static float EvaluateFunction(string function, float value) => function switch
    {
        "floor" => MathF.Floor(value),
        "ceil" => MathF.Ceiling(value),
        _ => value,
    };

    private static List<string> ToPostfix(string formula)
    {
        var output = new List<string>();
        var stack = new List<string>(); // top is element 0
        var token = new StringBuilder();
        var signPosition = 0;
        for (var i = 0; i < formula.Length; i++)
        {
            var c = formula[i];
            var next = i + 1 < formula.Length ? formula[i + 1] : '\0';
            var hasNext = i + 1 < formula.Length;
            string finished;
            if (!IsOperator(c) && !IsParenthesis(c))
            {
                token.Append(c);
                if (hasNext && !IsOperator(next) && !IsParenthesis(next))
                {
                    continue;
                }

                finished = token.ToString();
            }
            else if (c == '-' && next != '(' && next != ')')
            {
                // A minus not followed by a parenthesis starts a signed number, and its position
                // lets Handle tell a sign from a subtraction later. Before '(' the minus is an
                // operator token of its own.
                signPosition = i;
                token.Clear().Append('-');
                continue;
            }
            else
            {
                finished = c.ToString();
            }

            Handle(finished, formula, signPosition, output, stack);
            token.Clear();
        }

        output.AddRange(stack);
        return output;
    }

    private static void Handle(string token, string formula, int signPosition, List<string> output, List<string> stack)
    {
        switch (token)
        {
            case "(":
                stack.Insert(0, token);
                break;
            case ")":
                // Moves the operators of this group to the output; the '(' itself is then dropped.
                // A ')' without a partner runs the stack empty, and the index access throws.
                while (stack[0] != "(")
                {
                    output.Add(stack[0]);
                    stack.RemoveAt(0);
                }

                stack.RemoveAt(0);
                break;
            case "+" or "-":
                // A waiting operator goes out first, so "2*3+4" becomes 2 3 * 4 +. A '(' on top
                // shields the operators outside the group.
                if (stack.Count > 0 && stack[0] != "(")
                {
                    output.Add(stack[0]);
                    stack.RemoveAt(0);
                }

                stack.Insert(0, token);
                break;
            case "*" or "/":
                // Only an operator of equal rank goes out first, which makes "8/4*2" run from left
                // to right. A waiting '+' stays, so "1+2*3" becomes 1 2 3 * +.
                if (stack.Count > 0 && stack[0] is "*" or "/")
                {
                    output.Add(stack[0]);
                    stack.RemoveAt(0);
                }

                stack.Insert(0, token);
                break;
            default:
                output.Add(token);
                var before = signPosition >= 1 ? formula[signPosition - 1] : '\0';
                // A sign at the start, after an operator or after '(' belongs to the number, as in
                // "2*-3", and needs no extra operator.
                if (signPosition >= 1 && Read(token) < 0 && !IsOperator(before) && before != '(')
                {
                    // The sign stood for a subtraction: a - b is evaluated as a + (-b).
                    if (stack.Count > 0 && stack[0] != "(")
                    {
                        // The waiting operator must precede the number just added: "2*3-4" becomes
                        // 2 3 * -4 +, which gives 2.
                        output.Insert(output.Count - 1, stack[0]);
                        stack.RemoveAt(0);
                    }

                    stack.Insert(0, "+");
                }

                break;
        }
    }

    private static float Evaluate(List<string> items)
    {
        var result = 0f;
        // Index 2 is the first place where an operator can have two operands before it.
        var k = 2;
        while (k < items.Count)
        {
            if (!IsOperatorToken(items[k]))
            {
                k++;
                continue;
            }

            var x = Read(items[k - 2]);
            var y = Read(items[k - 1]);
            result = items[k] switch
            {
                "+" => x + y,
                "-" => x - y,
                "*" => x * y,
                _ => x / y,
            };
            items[k - 2] = Write(result);
            items.RemoveRange(k - 1, 2);
            // The right operand and the operator are gone, so the next unread item now stands at k
            // - 1. For 1 2 3 * + the list shrinks to 1 6 +, and k returns from 3 to 2.
            k = Math.Max(2, k - 1);
        }

        if (items.Count == 1)
        {
            return Read(items[0]);
        }

        // Numbers left side by side without an operator are added. "5-0" ends here, because -0 is
        // not below zero and Handle therefore pushes no '+'.
        while (items.Count > 1 && !IsOperatorToken(items[0]) && !IsOperatorToken(items[1]))
        {
            result = Read(items[0]) + Read(items[1]);
            items[0] = Write(result);
            items.RemoveAt(1);
        }

        return result;
    }

    private static bool IsOperator(char c) => c is '+' or '-' or '*' or '/';

    private static bool IsParenthesis(char c) => c is '(' or ')';

    private static bool IsOperatorToken(string s) => Array.IndexOf(Operators, s) >= 0;

    /// <summary>
    /// AllowThousands makes "1,000" read as 1000.
    /// </summary>
    private static float Read(string s) =>
        float.TryParse(s, NumberStyles.Float | NumberStyles.AllowThousands, EnUs, out var value) ? value : 0f;

    private static string Write(float value) => value.ToString("G7", EnUs);

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpace();
}
