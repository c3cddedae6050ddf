namespace Orvane.Publishing.Runtime.DataModel;

/// <summary>Why something failed in vivo's ad SDK.</summary>
public sealed class VivoAdError(JavaObjectRef vivoAdError) : JavaObjectWrapper(vivoAdError)
{
    public int getCode() => Forward<int>();
    public string? getMsg() => Forward<string?>();
}
