/*
 * Records calls on analytics interfaces through DispatchProxy, so that their methods need not be
 * written out; Install registers one proxy for Gravity and another for Umeng and returns Gravity's
 * own list, which goes on filling as calls arrive.
 */
using System.Globalization;
using System.Reflection;
using Orvane.Publishing.Sdk;

namespace Orvane.Publishing.Channels.Tests;

/// <summary>Stands in for an analytics service, and writes down what it is told.</summary>
public class RecordedAnalytics : DispatchProxy
{
    private readonly List<string> _reports = [];

    /// <summary>Offers the services to the run, and gives Gravity's reports.</summary>
    public static List<string> Install(ScriptedJava java)
    {
        java.Class("org.json.JSONObject", "new");
        java.Singleton("com.bytedance.applog.AppLog", "newInstance", "onEventV3", "profileIncrement");
        var gravity = Create<IGravityAnalytics, RecordedAnalytics>();
        Application.Services.Add(gravity).Add(Create<IUmengAnalytics, RecordedAnalytics>());
        return ((RecordedAnalytics)gravity)._reports;
    }

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        _reports.Add($"{targetMethod!.Name}({string.Join(", ", args!.Select(Text))})");
        return null;
    }

    /// <summary>
    /// A dictionary becomes key=value pairs joined by spaces, nested ones too. The invariant
    /// culture keeps 12.5 from turning into 12,5 on some machines.
    /// </summary>
    private static string? Text(object? value) => value is IReadOnlyDictionary<string, object> properties
        ? string.Join(' ', properties.Select(entry => $"{entry.Key}={Text(entry.Value)}"))
        : Convert.ToString(value, CultureInfo.InvariantCulture);
}
