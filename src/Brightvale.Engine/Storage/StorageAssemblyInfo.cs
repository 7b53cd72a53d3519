using System.Runtime.CompilerServices;

// The storage tests reach the save's failure hook.
[assembly: InternalsVisibleTo("Brightvale.Engine.Tests")]
