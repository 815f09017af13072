/*
 * Reports constant colour channels above 1 while the code compiles. Initialize registers Check for
 * object creations, and Check looks at each constant argument of those that build the colour type.
 * Values known only at run time are passed over.
 */
using System;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Brix.Analyzers;

/// <summary>
/// Colour channels run from 0 to 1: a constant above 1 in an <c>Rgba</c> is an 8-bit value written where a fraction
/// belongs, which draws as plain white. Such colours go through <c>Rgba.FromBytes</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ColourChannelAnalyzer : DiagnosticAnalyzer
{
    public const string ColourTypeName = "Brix.Engine.Mathematics.Rgba";

    public static readonly DiagnosticDescriptor ChannelOutOfRange = new DiagnosticDescriptor(
        "BRX0010",
        "Colour channel above 1",
        "Channel '{0}' of this colour is {1}, but channels run from 0 to 1; write 8-bit channels with Rgba.FromBytes",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(ChannelOutOfRange);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel; Check is static and works on its context and locals
        // alone, so it needs no lock.
        context.EnableConcurrentExecution();
        context.RegisterOperationAction(Check, OperationKind.ObjectCreation);
    }

    private static void Check(OperationAnalysisContext context)
    {
        var creation = (IObjectCreationOperation)context.Operation;
        // The type is matched by its full name as text, so a renamed or moved colour type needs
        // ColourTypeName changed with it.
        if (creation.Type?.ToDisplayString() != ColourTypeName)
        {
            return;
        }

        foreach (var argument in creation.Arguments)
        {
            var constant = argument.Value.ConstantValue;
            if (!constant.HasValue || constant.Value == null)
            {
                continue;
            }

            double value;
            try
            {
                // The constant arrives boxed as whatever numeric type it has, so it is converted
                // before comparing. A char constant, for example, cannot be converted to double
                // and lands in the catch, which skips it.
                value = Convert.ToDouble(constant.Value, System.Globalization.CultureInfo.InvariantCulture);
            }
            catch (InvalidCastException)
            {
                continue;
            }

            // Exactly 1 is a full channel and passes: with the channels 255, 1 and 0 only the 255
            // is reported.
            if (value > 1)
            {
                context.ReportDiagnostic(Diagnostic.Create(ChannelOutOfRange, argument.Syntax.GetLocation(),
                    argument.Parameter?.Name ?? "?", value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            }
        }
    }
}
