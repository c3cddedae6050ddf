namespace TarnCore.Observers;

/// <summary>Names types the way source code does, for error texts.</summary>
public static class TypeHelper
{
    /// <summary>The keyword of a built-in type; any other name as it is.</summary>
    public static string GetTypeName(string typeName) => typeName switch
    {
        nameof(SByte) => "sbyte",
        nameof(Byte) => "byte",
        nameof(Int16) => "short",
        nameof(UInt16) => "ushort",
        nameof(Int32) => "int",
        nameof(UInt32) => "uint",
        nameof(Int64) => "long",
        nameof(UInt64) => "ulong",
        nameof(Char) => "char",
        nameof(String) => "string",
        nameof(Single) => "float",
        nameof(Double) => "double",
        nameof(Decimal) => "decimal",
        nameof(Object) => "object",
        nameof(Boolean) => "bool",
        _ => typeName,
    };
}
