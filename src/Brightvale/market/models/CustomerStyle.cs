using Brightvale.Engine.Core;

namespace Brightvale.Market.Models;

/// <summary>How a customer figure looks: body and head colours, the face, what sits on its head, its size.</summary>
public sealed record CustomerStyle(string Name, Color Body, Color Head, int Face, HeadTopper Topper, Color TopperColor, float Scale = 1f);
