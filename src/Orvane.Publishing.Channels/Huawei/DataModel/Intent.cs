namespace Orvane.Publishing.Huawei.DataModel;

/// <summary>An Android intent, as far as results are read from it.</summary>
public sealed class Intent(JavaObjectRef intent) : JavaObjectWrapper(intent)
{
    public string? getStringExtra(string name) => Forward<string?>([name]);
    public int getIntExtra(string name, int defaultValue) => Forward<int>([name, defaultValue]);
    public JavaObjectRef? getSerializableExtra(string name) => Forward<JavaObjectRef?>([name]);
}
