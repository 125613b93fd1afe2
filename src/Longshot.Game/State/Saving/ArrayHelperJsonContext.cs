using System.Text.Json.Serialization;

namespace SavingHelpers;

// Generated at build time so the first save of a run pays no reflection warm-up.
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(ArrayHelper<int>))]
[JsonSerializable(typeof(ArrayHelper<bool>))]
[JsonSerializable(typeof(ArrayHelper<float>))]
[JsonSerializable(typeof(ArrayHelper<string>))]
internal sealed partial class ArrayHelperJsonContext : JsonSerializerContext;
