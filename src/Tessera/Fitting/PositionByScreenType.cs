using Tessera.Engine;

namespace Tessera.Fitting;

/// <summary>Where an object stands on screens of one shape.</summary>
public readonly record struct PositionByScreenType(MultipleScreenType screenType, Vector3 position);
