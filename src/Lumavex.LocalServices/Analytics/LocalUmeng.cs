using Lumavex.Engine.Java;
using Orvane.Publishing.Sdk;

namespace Lumavex.LocalServices;

/// <summary>Stands in for Umeng, and for its query of the advertising id.</summary>
internal sealed class LocalUmeng(JsonLinesFile file, LocalServicesSettings settings)
    : LocalReporter("umeng", file), IUmengAnalytics
{
    public const string Oaid = "local-oaid";

    protected override ServiceMode Mode => settings.Umeng;

    public void Start(string appKey, string channel) => Note(new { channel });

    public void SetLogEnabled(bool isEnabled) => Note(new { isEnabled });

    public void Event(string eventName) => Report(eventName, null);

    public void Event(string eventName, string label) => Report(eventName, label);

    public void Event(string eventName, IReadOnlyDictionary<string, string> attributes) =>
        Report(eventName, attributes.ToDictionary());

    public void DefineOaidQuery(JavaRuntime java)
    {
        java.Define("com.umeng.commonsdk.listener.OnGetOaidListener");
        java.Define("com.umeng.commonsdk.UMConfigure").Static("getOaid", (JavaObject _, JavaInterfaceProxy listener) =>
            AnswerOaidQuery(java.CallbackThread, listener));
    }

    private async void AnswerOaidQuery(JavaThread callbacks, JavaInterfaceProxy listener)
    {
        if (settings.Oaid == ServiceMode.Stall)
            return;
        var oaid = settings.Oaid == ServiceMode.Work ? Oaid : "";

        // An instant answer would overtake the services that start on the first frame, and report to them too early.
        await Wait.NextFrame;
        callbacks.Post(() => listener.Invoke("onGetOaid", oaid));
    }
}
