global using Kestrune.Engine;
