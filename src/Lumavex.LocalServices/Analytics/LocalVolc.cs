/*
 * Defines Java classes by name in the JavaRuntime, so that code calling Volc's library through it
 * reaches these lambdas. Objects carry data in State: a JSONObject its parsed JSON, an InitConfig
 * its channel, which the AppLog methods later read. Events and profile changes go to Report, which
 * throws in Fail, and the two init calls to Note, which does not.
 */
using System.Text.Json;
using Lumavex.Engine.Java;

namespace Lumavex.LocalServices;

/// <summary>Stands in for the Java classes of Volc's library.</summary>
internal sealed class LocalVolc(JsonLinesFile file, LocalServicesSettings settings) : LocalReporter("volc", file)
{
    protected override ServiceMode Mode => settings.Volc;

    public void Define(JavaRuntime java)
    {
        // Parsed on construction, so malformed JSON throws here and not when the event is
        // reported.
        java.Define("org.json.JSONObject")
            .Constructor((JavaObject self, string json) => self.State = JsonElement.Parse(json));

        var uriConfig = java.Define("com.bytedance.applog.UriConfig");
        uriConfig.Static("createByDomain", (string domain, string[]? _) => uriConfig.New(domain));
        java.Define("com.bytedance.applog.InitConfig")
            .Constructor((JavaObject self, string _, string channel) => self.State = channel)
            .Setters("setUriConfig", "setAutoStart", "setLogEnable", "setAutoTrackEnabled")
            .Setters("setImeiEnable", "setEnablePlay");

        // Method names are passed on as text, because the caller's name inside these lambdas would
        // be Define for each of them.
        var appLog = java.Define("com.bytedance.applog.AppLog");
        appLog.Static("newInstance", () => appLog.New())
            .Setters("setEncryptAndCompress", "setUserUniqueID")
            .Method("init", (JavaObject _, JavaObject _, JavaObject config) =>
                Note(new { channel = config.State }, call: "init"))
            .Method("onEventV3", (JavaObject _, string name) => Report(name, null, "onEventV3"))
            .Method("onEventV3", (JavaObject _, string name, JavaObject json) => Report(name, json.State, "onEventV3"));
        foreach (var method in (string[])["profileSet", "profileSetOnce", "profileIncrement"])
            appLog.Method(method, (JavaObject _, JavaObject json) => Report(null, json.State, method));

        java.Define("com.bytedance.ads.convert.BDConvert")
            .Static("init", (JavaObject _, JavaObject _) => Note(call: "attribution"));

        // One object plays the factory's source and that source's answer.
        var oaid = java.Define("com.bytedance.dr.OaidFactory").Field("a", LocalUmeng.Oaid);
        // Since getOaid returns the object it is called on, the id is read from the field defined
        // above, the same constant that LocalUmeng answers with in Work mode.
        oaid.Static("createOaidImpl", (JavaObject _) => oaid.New())
            .Method("getOaid", (JavaObject self, JavaObject _) => self);
    }
}
