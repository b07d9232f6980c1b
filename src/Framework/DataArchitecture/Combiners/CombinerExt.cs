/*
 * Holds the arithmetic, subscriptions and cycle guard that the combiners share. Listen attaches a
 * combiner's recalculate action to its variables; a change then runs GuardedRecalculate, whose
 * store action writes the result of Combine and so notifies further combiners. StopListening must
 * receive the same action that Listen got, or the subscriptions stay.
 */
using System.Globalization;
using System.Numerics;
using Marrowby.Engine;

namespace Tessel.DataArchitecture;

/// <summary>Shared parts of the combiners.</summary>
public static class CombinerExt
{
    public const string DirectWriteError = "You can't change combiner value directly. Instead this will recalculate.";

    /// <summary>
    /// Only builds text from the numbers given and computes nothing: Sum with constant 2 and final
    /// value 5 gives "2 + sum(variables) = 5". An unknown type gives an empty string.
    /// </summary>
    public static string Internal_GetFormulaString<T>(CombinerType type, T constant, T finalValue)
        where T : INumber<T>
    {
        var pattern = type switch
        {
            CombinerType.Sum => "{0} + sum(variables) = {1}",
            CombinerType.Product => "{0} * product(variables) = {1}",
            CombinerType.SubOneSum => "{0} + sum(variables - 1) = {1}",
            CombinerType.AddOneProduct => "{0} * product(variables + 1) = {1}",
            _ => null,
        };
        return pattern is null ? "" : string.Format(CultureInfo.InvariantCulture, pattern, constant, finalValue);
    }

    public static void Internal_HelpModifyListen<TCombiner, TVariable>(TCombiner combiner, IEnumerable<TVariable?>? variables, Action<TVariable>? modify)
        where TVariable : class
    {
        if (variables is null || modify is null)
        {
            return;
        }
        foreach (var variable in variables)
        {
            if (variable.Exists())
            {
                modify(variable!);
            }
        }
    }

    /// <summary>Folds the live variables into the constant by the combiner's type; an unknown type gives the constant.</summary>
    internal static T Combine<T>(T constant, IEnumerable<ScriptableValue<T>?>? variables, CombinerType type)
        where T : INumber<T>
    {
        var r = constant;
        if (variables is null)
        {
            return r;
        }
        foreach (var variable in variables)
        {
            if (!variable.Exists())
            {
                continue;
            }
            var v = variable!.Value;
            // With constant 10 and variables 2 and 3, Sum gives 15, Product 60, SubOneSum 10 + 1 +
            // 2 = 13 and AddOneProduct 10 * 3 * 4 = 120.
            r = type switch
            {
                CombinerType.Sum => r + v,
                CombinerType.Product => r * v,
                CombinerType.SubOneSum => r + (v - T.One),
                CombinerType.AddOneProduct => r * (v + T.One),
                _ => r,
            };
        }
        return r;
    }

    /// <summary>Subscribes <paramref name="recalculate"/> once to each variable, never to the combiner itself.</summary>
    internal static void Listen<T>(ScriptableValue<T> combiner, IEnumerable<ScriptableValue<T>?>? variables, Action recalculate)
        => Internal_HelpModifyListen(combiner, variables, variable =>
        {
            // Removing first keeps one subscription when Listen runs again or a variable is listed
            // twice; removing an absent handler does nothing.
            variable.OnValueChanged -= recalculate;
            // A combiner listening to itself would be called back by its own store.
            if (ReferenceEquals(variable, combiner))
            {
                return;
            }
            variable.OnValueChanged += recalculate;
        });

    internal static void StopListening<T>(ScriptableValue<T> combiner, IEnumerable<ScriptableValue<T>?>? variables, Action recalculate)
        => Internal_HelpModifyListen(combiner, variables, variable => variable.OnValueChanged -= recalculate);

    /// <summary>Runs <paramref name="store"/> unless the combiner is already recalculating, which only a cycle can cause.</summary>
    internal static void GuardedRecalculate(EngineObject combiner, ref bool recalculating, Action store)
    {
        // The flag belongs to the combiner and is passed by reference, so a nested call sees it.
        // If A and B list each other, A's store notifies B, B's store notifies A, and that second
        // call on A ends here.
        if (recalculating)
        {
            Log.Error($"{combiner.Name} is part of a cycle of combiners and was not recalculated again.", combiner);
            return;
        }
        recalculating = true;
        try
        {
            store();
        }
        finally
        {
            // Resets even when the store or a listener throws; otherwise each later recalculation
            // would be refused as a cycle.
            recalculating = false;
        }
    }
}
