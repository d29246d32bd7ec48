using System.Numerics;
using SlapDuel.Engine.Scenes;

namespace SlapDuel.Game.Tests.Reliability;

/// <summary>A press receiver and a canvas point where a press reaches it.</summary>
public readonly record struct Pressable(SceneObject Receiver, Vector2 Point);
