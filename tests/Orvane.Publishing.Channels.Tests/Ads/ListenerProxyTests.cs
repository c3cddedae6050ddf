/*
 * Finds the sealed ListenerProxy classes by reflection and checks how their Java-named methods are
 * tied to their events, so a new listener is covered without a change here. One event at a time
 * gets a subscriber while all those methods are called, which also shows that the other events can
 * do without one.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Orvane.Publishing.Channels.Tests;

public sealed class ListenerProxyTests
{
    /// <summary>The Java methods whose event is not simply their name with a capital.</summary>
    private static readonly Dictionary<string, string> OddNames = new()
    {
        ["VInitListener.suceess/0"] = "OnSuccess",
        ["VInitListener.failed/1"] = "OnFailed",
        ["IBannerAdListener.onAdFailed/2"] = "OnFailed",
    };

    public static TheoryData<Type> Listeners => [.. typeof(ListenerProxy).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ListenerProxy)) && type.IsSealed)];

    [Theory]
    [MemberData(nameof(Listeners))]
    public void Each_event_is_raised_by_its_own_Java_method_alone_and_needs_no_subscriber(Type type)
    {
        var listener = (ListenerProxy)Activator.CreateInstance(type)!;
        foreach (var raised in type.GetEvents())
        {
            List<string> heardDuring = [];
            var current = "";
            var handler = Handler(raised, () => heardDuring.Add(current));
            raised.AddEventHandler(listener, handler);
            CallEveryMethod(listener, method => current = method);
            raised.RemoveEventHandler(listener, handler);

            // Fails when no method raises the event and also when two do.
            var source = Assert.Single(heardDuring);
            // "VInitListener.failed/1" splits into class, method and argument count. Without an
            // entry in OddNames, "onAdClosed" would have to raise "OnAdClosed".
            var plainName = source.Split('.', '/')[1];
            Assert.Equal(raised.Name, OddNames.GetValueOrDefault(source, "O" + plainName[1..]));
        }
    }

    private static void CallEveryMethod(ListenerProxy listener, Action<string> beforeEach)
    {
        var type = listener.GetType();
        // Event and property accessors start in lower case too, so they are filtered out by
        // IsSpecialName.
        foreach (var method in type.GetMethods().Where(method => !method.IsSpecialName && char.IsLower(method.Name[0])))
        {
            var slots = method.GetParameters().Select(slot => slot.ParameterType).ToArray();
            // The argument count tells overloads apart.
            beforeEach($"{type.Name}.{method.Name}/{slots.Length}");
            // Value types get their default, since null cannot fill them; everything else gets
            // null.
            listener.Invoke(
                method.Name, [.. slots.Select(slot => slot.IsValueType ? Activator.CreateInstance(slot) : null)]);
        }
    }

    /// <summary>
    /// Builds a handler of the event's exact delegate type, taking its parameters from the type
    /// arguments and ignoring their values.
    /// </summary>
    private static Delegate Handler(EventInfo raised, Action action) => Expression.Lambda(
        raised.EventHandlerType!,
        Expression.Invoke(Expression.Constant(action)),
        raised.EventHandlerType!.GenericTypeArguments.Select(Expression.Parameter)).Compile();
}
