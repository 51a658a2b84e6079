using System.Text.Json.Serialization;

namespace Tessera.Stages;

/// <summary>The shape of a stage file, written by the compiler: the stage files are read and written through it alone.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(StageInfo))]
public sealed partial class StageJson : JsonSerializerContext
{
}
