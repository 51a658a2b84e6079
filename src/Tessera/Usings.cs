global using System.Globalization;
global using System.Numerics;
// The stored keys and the preference reads are the game's shared vocabulary, below every folder.
global using Tessera.Settings;
global using Tessera.Model;
